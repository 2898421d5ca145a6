using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>
/// The three walks over a canvas's tree, all in drawing order (parents before children, siblings in order):
/// a cheap signature of everything drawing depends on, painting into a draw list, and hit-testing backwards.
/// Inactive objects and what lies under them are skipped.
/// </summary>
internal static class CanvasWalk
{
    public static int Signature(Transform root)
    {
        var hash = new HashCode();
        Sign(root, ref hash);
        return hash.ToHashCode();
    }

    public static void Paint(DrawList list, Transform node, Matrix3x2 canvasToView, float alpha)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf)
        {
            return;
        }

        if (Enabled<CanvasGroup>(gameObject) is { } group)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        var toView = node.LocalToWorldMatrix * canvasToView;
        var mask = Enabled<Mask>(gameObject);
        if (mask is not null)
        {
            list.PushClip(ViewBounds(((RectTransform)node).Rect, toView));
        }

        if (Enabled<Graphic>(gameObject) is { } graphic && (mask is null || mask.ShowMaskGraphic))
        {
            graphic.Populate(list, toView, alpha);
        }

        foreach (var child in node.ChildList)
        {
            Paint(list, child, canvasToView, alpha);
        }

        if (mask is not null)
        {
            list.PopClip();
        }
    }

    public static Graphic? Hit(Transform node, Vector2 canvasPoint)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf
            || Enabled<CanvasGroup>(gameObject) is { BlocksRaycasts: false }
            || (Enabled<Mask>(gameObject) is not null && !((RectTransform)node).ContainsWorldPoint(canvasPoint)))
        {
            return null;
        }

        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Hit(children[i], canvasPoint) is { } hit)
            {
                return hit;
            }
        }

        return Enabled<Graphic>(gameObject) is { RaycastTarget: true } graphic
            && graphic.RectTransform.ContainsWorldPoint(canvasPoint)
            ? graphic
            : null;
    }

    private static void Sign(Transform node, ref HashCode hash)
    {
        var gameObject = node.GameObject;
        hash.Add(gameObject.ActiveSelf);
        if (!gameObject.ActiveSelf)
        {
            return;
        }

        if (node is RectTransform rect)
        {
            rect.UpdateRect();
            hash.Add(rect.Version);
        }

        hash.Add(node.Changed);
        hash.Add(Enabled<Graphic>(gameObject)?.Version ?? -1);
        hash.Add(Enabled<CanvasGroup>(gameObject)?.Version ?? -1);
        hash.Add(Enabled<Mask>(gameObject)?.Version ?? -1);
        hash.Add(node.ChildCount);
        foreach (var child in node.ChildList)
        {
            Sign(child, ref hash);
        }
    }

    private static T? Enabled<T>(GameObject gameObject) where T : Component =>
        gameObject.GetComponent<T>() is { IsActiveAndEnabled: true } component ? component : null;

    private static Rect ViewBounds(Rect rect, Matrix3x2 toView)
    {
        var a = Vector2.Transform(rect.Min, toView);
        var b = Vector2.Transform(rect.Max, toView);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>
/// The three walks over a canvas's tree, all in drawing order (parents before children, siblings in order):
/// bringing rectangles up to date, painting into a draw list, and hit-testing backwards. Inactive objects and
/// what lies under them are skipped.
/// </summary>
internal static class CanvasWalk
{
    public static void UpdateRects(Transform node)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }

        if (node is RectTransform rect)
        {
            rect.UpdateRect();
        }

        foreach (var child in node.ChildList)
        {
            UpdateRects(child);
        }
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

    private static T? Enabled<T>(GameObject gameObject) where T : Component =>
        gameObject.GetComponent<T>() is { IsActiveAndEnabled: true } component ? component : null;

    private static Rect ViewBounds(Rect rect, Matrix3x2 toView)
    {
        var a = Vector2.Transform(rect.Min, toView);
        var b = Vector2.Transform(rect.Max, toView);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

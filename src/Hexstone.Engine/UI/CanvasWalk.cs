using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>
/// The three walks over a canvas's tree, all in drawing order (parents before children, siblings in order):
/// bringing rectangles up to date, painting into a draw list, and hit-testing backwards. Inactive objects and
/// what lies under them are skipped; a node with many children hands over its active ones only, so the idle views a
/// canvas holds for its pools cost the walks nothing.
/// </summary>
internal static class CanvasWalk
{
    private static int s_passes;

    /// <summary>Brings rectangles up to date, going only into subtrees that changed since the last walk.</summary>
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

        // A rectangle that changed marks its subtree, so an unmarked subtree has nothing left to follow.
        var state = CanvasNodeState.Of(node);
        if (state.RectsVersion == node.TreeVersion)
        {
            return;
        }

        foreach (var child in node.WalkedChildren)
        {
            UpdateRects(child);
        }

        state.RectsVersion = node.TreeVersion;
    }

    /// <summary>A new number for each paint of any canvas, which the painted nodes keep.</summary>
    public static int NextPass() => ++s_passes;

    /// <summary>
    /// Paints the tree into <paramref name="pass"/>'s list. A subtree unchanged since the previous pass, under the
    /// same clip and fade and moved at most (it has no clips of its own to cut), has its commands copied from the
    /// previous list instead: a moving health bar costs a copy, not a repaint.
    /// </summary>
    public static void Paint(in PaintPass pass, Transform node, Matrix3x2 canvasToView, float alpha)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveSelf)
        {
            return;
        }

        if (Part<CanvasGroup>(gameObject) is { } group)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        var list = pass.Into;
        var toView = node.LocalToWorldMatrix * canvasToView;
        var state = CanvasNodeState.Of(node);
        var start = list.Here();
        if (CanCopy(state, pass, node, toView, alpha, list.CurrentClip, out var shift))
        {
            list.AppendRange(pass.Previous, state.Painted, shift);
        }
        else
        {
            (state.PaintVersion, state.PaintAlpha, state.PaintClip) = (node.TreeVersion, alpha, list.CurrentClip);
            PaintNode(pass, node, toView, canvasToView, alpha);
        }

        (state.PaintPass, state.PaintToView, state.Painted) = (pass.Number, toView, list.RangeSince(start));
    }

    private static bool CanCopy(CanvasNodeState state, in PaintPass pass, Transform node, Matrix3x2 toView,
        float alpha, ClipRect clip, out Vector2 shift)
    {
        var before = state.PaintToView;
        shift = toView.Translation - before.Translation;
        return state.PaintPass == pass.PreviousNumber && state.PaintVersion == node.TreeVersion
            && state.PaintAlpha == alpha && state.PaintClip == clip
            && toView.M11 == before.M11 && toView.M12 == before.M12 && toView.M21 == before.M21 && toView.M22 == before.M22
            && (shift == Vector2.Zero || !state.Painted.HasClips);
    }

    private static void PaintNode(in PaintPass pass, Transform node, Matrix3x2 toView, Matrix3x2 canvasToView, float alpha)
    {
        var list = pass.Into;
        var gameObject = node.GameObject;
        var mask = Part<Mask>(gameObject);
        if (mask is not null)
        {
            list.PushClip(ViewBounds(((RectTransform)node).Rect, toView));
        }

        if (Enabled<Graphic>(gameObject) is { } graphic && (mask is null || mask.ShowMaskGraphic))
        {
            graphic.Populate(list, toView, alpha);
        }

        foreach (var child in node.WalkedChildren)
        {
            Paint(pass, child, canvasToView, alpha);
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
            || Part<CanvasGroup>(gameObject) is { BlocksRaycasts: false }
            || (Part<Mask>(gameObject) is not null && !((RectTransform)node).ContainsWorldPoint(canvasPoint)))
        {
            return null;
        }

        var children = node.WalkedChildren;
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

    /// <summary>A group or mask, looked for only on the objects that have any.</summary>
    private static T? Part<T>(GameObject gameObject) where T : Component =>
        gameObject.CanvasPartCount > 0 ? Enabled<T>(gameObject) : null;

    private static Rect ViewBounds(Rect rect, Matrix3x2 toView)
    {
        var a = Vector2.Transform(rect.Min, toView);
        var b = Vector2.Transform(rect.Max, toView);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

/// <summary>
/// One paint of a canvas: the list painted into, the list of the canvas's previous paint to copy unchanged subtrees
/// from, and the numbers of both paints.
/// </summary>
internal readonly record struct PaintPass(DrawList Into, DrawList Previous, int PreviousNumber, int Number);

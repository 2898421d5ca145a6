using System.Collections;
using System.Numerics;
using Hexstone.Engine.UI;

namespace Hexstone.Framework.Motion;

/// <summary>
/// Scroll positions that centre a point or an item of a scroll view's content, set at once or eased in. Positions
/// are normalized, 0 to 1 per axis; an axis that does not scroll, or whose content fits, keeps its position.
/// </summary>
public static class ScrollFocusHelper
{
    /// <summary>The position that centres <paramref name="point"/>, measured from the content's lower-left corner.</summary>
    public static Vector2 GetPointPosition(ScrollRect scroll, Vector2 point)
    {
        var current = scroll.NormalizedPosition;
        if (scroll.Content is not { } content)
        {
            return current;
        }

        var viewport = content.Parent is RectTransform parent ? parent.Size : scroll.ViewRect.Size;
        var contentSize = content.Size * content.LocalScale;
        return new Vector2(
            Axis(scroll.Horizontal, point.X * content.LocalScale.X, viewport.X, contentSize.X, current.X),
            Axis(scroll.Vertical, point.Y * content.LocalScale.Y, viewport.Y, contentSize.Y, current.Y));
    }

    /// <summary>The position that centres <paramref name="item"/>, a rectangle inside the content.</summary>
    public static Vector2 GetItemPosition(ScrollRect scroll, RectTransform item)
    {
        if (scroll.Content is not { } content)
        {
            return scroll.NormalizedPosition;
        }

        var center = item.TransformPoint(item.Rect.Center);
        var local = content.InverseTransformPoint(center) + content.Size * content.Pivot;
        return GetPointPosition(scroll, local);
    }

    public static void FocusPoint(ScrollRect scroll, Vector2 point) => scroll.NormalizedPosition = GetPointPosition(scroll, point);

    public static void FocusItem(ScrollRect scroll, RectTransform item) => scroll.NormalizedPosition = GetItemPosition(scroll, item);

    /// <summary>Eases out from the current position to <paramref name="target"/>, <paramref name="speed"/> of the way per real second.</summary>
    public static IEnumerator ScrollToRoutine(ScrollRect scroll, Vector2 target, float speed)
    {
        var start = scroll.NormalizedPosition;
        var progress = 0f;
        scroll.NormalizedPosition = start;
        yield return null;
        while (true)
        {
            progress += speed * Engine.Time.UnscaledDeltaTime;
            if (progress >= 1)
            {
                scroll.NormalizedPosition = target;
                yield break;
            }

            var eased = 1 - (1 - progress) * (1 - progress);
            scroll.NormalizedPosition = start + (target - start) * eased;
            yield return null;
        }
    }

    public static IEnumerator FocusPointRoutine(ScrollRect scroll, Vector2 point, float speed) =>
        Deferred(() => ScrollToRoutine(scroll, GetPointPosition(scroll, point), speed));

    public static IEnumerator FocusRoutine(ScrollRect scroll, RectTransform item, float speed) =>
        Deferred(() => ScrollToRoutine(scroll, GetItemPosition(scroll, item), speed));

    private static float Axis(bool scrolls, float point, float viewport, float content, float current) =>
        scrolls && viewport < content ? Math.Clamp((point - viewport / 2) / (content - viewport), 0f, 1f) : current;

    /// <summary>Works out its target only when the routine first runs, not when it is made.</summary>
    private static IEnumerator Deferred(Func<IEnumerator> make)
    {
        var inner = make();
        while (inner.MoveNext())
        {
            yield return inner.Current;
        }
    }
}

using System.Numerics;

namespace Hexstone.Engine.UI;

/// <summary>How large an object would like to be: a layout element's override, else a layout group's sum, else its graphic's content.</summary>
public static class LayoutUtility
{
    public static float PreferredSize(RectTransform rect, Axis axis)
    {
        var gameObject = rect.GameObject;
        if (gameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            var overridden = axis == Axis.Horizontal ? element.PreferredWidth : element.PreferredHeight;
            if (overridden >= 0)
            {
                return overridden;
            }
        }

        if (gameObject.GetComponent<ILayoutSource>() is Component { IsActiveAndEnabled: true } and ILayoutSource source)
        {
            return source.PreferredSize(axis);
        }

        if (gameObject.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic)
        {
            return axis == Axis.Horizontal ? graphic.PreferredSize.X : graphic.PreferredHeightAt(rect.Rect.Width);
        }

        return 0f;
    }

    /// <summary>The active children a layout group arranges, in sibling order.</summary>
    public static void CollectLaidOutChildren(Transform parent, List<RectTransform> into)
    {
        into.Clear();
        foreach (var child in parent.ChildList)
        {
            if (child is RectTransform rect && child.GameObject.ActiveSelf
                && child.GameObject.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, IgnoreLayout: true })
            {
                into.Add(rect);
            }
        }
    }

    /// <summary>
    /// Places a child by its top-left corner, measured right and down from the parent's top-left, at the given size.
    /// </summary>
    public static void Place(RectTransform child, float left, float top, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(left + (child.Pivot.X * size.X), -top - ((1 - child.Pivot.Y) * size.Y));
    }

    internal static float Along(Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;
}

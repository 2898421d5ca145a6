/*
 * Handles rows and columns with one set of code: Preferred reports the room the children want, and
 * Arrange places them in the room there is. Arrange measures the children along the main axis,
 * turns leftover room into larger slots or a starting offset, then walks the children in order.
 * MainAxis, supplied by the derived class, decides which width and height settings count as main
 * and which as cross.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>
/// Lays children out in a row or a column with <see cref="Spacing"/> between them. Controlling a child's size on an
/// axis gives it its preferred size; force-expanding shares the spare room along the row (and fills the cross axis).
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<float> _sizes = [];

    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    protected abstract Axis MainAxis { get; }

    private Axis CrossAxis => MainAxis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    protected override float Preferred(IReadOnlyList<RectTransform> children, Axis axis)
    {
        var padding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        var total = 0f;
        foreach (var child in children)
        {
            var size = ChildSize(child, axis);
            // Sizes add up along the main axis, while the cross axis needs only the largest:
            // children 40 and 60 wide in a column want 60.
            total = axis == MainAxis ? total + size : MathF.Max(total, size);
        }

        if (axis == MainAxis && children.Count > 1)
        {
            total += Spacing * (children.Count - 1);
        }

        return padding + total;
    }

    protected override void Arrange(IReadOnlyList<RectTransform> children, Vector2 size)
    {
        if (children.Count == 0)
        {
            return;
        }

        var main = MainAxis;
        var horizontal = main == Axis.Horizontal;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var innerMain = LayoutUtility.Along(inner, main);
        var innerCross = LayoutUtility.Along(inner, CrossAxis);
        var controlMain = horizontal ? ControlChildWidth : ControlChildHeight;
        var expandMain = horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        var controlCross = horizontal ? ControlChildHeight : ControlChildWidth;
        var expandCross = horizontal ? ChildForceExpandHeight : ChildForceExpandWidth;

        _sizes.Clear();
        var used = Spacing * (children.Count - 1);
        foreach (var child in children)
        {
            var s = ChildSize(child, main);
            _sizes.Add(s);
            used += s;
        }

        // Clamped at 0, so children that do not fit keep their sizes and run past the end. Without
        // padding, three children of 50 with spacing 10 use 170; a room of 320 leaves 150, so
        // expanding gives slots of 100 at 0, 110 and 220.
        var spare = MathF.Max(0, innerMain - used);
        var slotExtra = expandMain ? spare / children.Count : 0f;
        var (alignX, alignY) = ChildAlignment.Factors();
        var alignMain = horizontal ? alignX : alignY;
        var alignCross = horizontal ? alignY : alignX;
        // Expanded slots already take up the spare room, so alignment moves the start only when
        // not expanding.
        var position = (horizontal ? Padding.Left : Padding.Top) + (expandMain ? 0 : spare * alignMain);

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var slot = _sizes[i] + slotExtra;
            // A child whose size is not controlled keeps it and is aligned inside its slot
            // instead.
            var mainSize = controlMain ? slot : _sizes[i];
            // Without expansion a controlled child is capped at the inner room; an uncontrolled
            // one may be larger and overhang it.
            var crossSize = controlCross
                ? (expandCross ? innerCross : MathF.Min(ChildSize(child, CrossAxis), innerCross))
                : LayoutUtility.Along(child.Rect.Size, CrossAxis);
            var mainOffset = position + ((slot - mainSize) * alignMain);
            var crossOffset = (horizontal ? Padding.Top : Padding.Left) + ((innerCross - crossSize) * alignCross);
            if (horizontal)
            {
                LayoutUtility.Place(child, mainOffset, crossOffset, new Vector2(mainSize, crossSize));
            }
            else
            {
                LayoutUtility.Place(child, crossOffset, mainOffset, new Vector2(crossSize, mainSize));
            }

            position += slot + Spacing;
        }
    }

    private float ChildSize(RectTransform child, Axis axis)
    {
        var controlled = axis == Axis.Horizontal ? ControlChildWidth : ControlChildHeight;
        return controlled ? LayoutUtility.PreferredSize(child, axis) : LayoutUtility.Along(child.Rect.Size, axis);
    }
}

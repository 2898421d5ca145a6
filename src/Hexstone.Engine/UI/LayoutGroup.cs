/*
 * Gathers the children that take part in layout and hands them to the derived class, which places
 * them when the layout pass calls ApplyLayout and works out their combined size when PreferredSize
 * is asked for.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>The shared settings of layout groups: the padding kept free and where children sit in spare room.</summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutSource
{
    private readonly List<RectTransform> _children = [];

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>
    /// False puts the group in the layout pass's second sweep, so Arrange reads a size already set
    /// by controllers that size this object.
    /// </summary>
    public bool SizesSelf => false;

    public RectTransform RectTransform => UiObject.RectTransformOf(GameObject);

    public void ApplyLayout()
    {
        LayoutUtility.CollectLaidOutChildren(Transform, _children);
        Arrange(_children, RectTransform.Rect.Size);
    }

    public float PreferredSize(Axis axis)
    {
        LayoutUtility.CollectLaidOutChildren(Transform, _children);
        return Preferred(_children, axis);
    }

    protected abstract void Arrange(IReadOnlyList<RectTransform> children, Vector2 size);

    protected abstract float Preferred(IReadOnlyList<RectTransform> children, Axis axis);

    protected override void Awake() => UiObject.RectTransformOf(GameObject);
}

namespace Hexstone.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes its own object to its content's preferred size on the chosen axes (a list's content, a label).</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public bool SizesSelf => true;

    public void ApplyLayout()
    {
        var rect = UiObject.RectTransformOf(GameObject);
        if (HorizontalFit == FitMode.PreferredSize)
        {
            rect.SetSize(Axis.Horizontal, LayoutUtility.PreferredSize(rect, Axis.Horizontal));
        }

        if (VerticalFit == FitMode.PreferredSize)
        {
            rect.SetSize(Axis.Vertical, LayoutUtility.PreferredSize(rect, Axis.Vertical));
        }
    }
}

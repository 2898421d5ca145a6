namespace Hexstone.Engine.UI;

/// <summary>Overrides the size a layout group gives its object; negative values leave the content's own size.</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    /// <summary>Layout groups leave this object where it is and out of their sums.</summary>
    public bool IgnoreLayout { get; set; }
}

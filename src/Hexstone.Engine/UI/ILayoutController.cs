namespace Hexstone.Engine.UI;

/// <summary>A component that sets rectangles during the canvas's layout pass (layout groups, content size fitters).</summary>
public interface ILayoutController
{
    /// <summary>True for controllers that size their own object rather than its children.</summary>
    bool SizesSelf { get; }

    void ApplyLayout();
}

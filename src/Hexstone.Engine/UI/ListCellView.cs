namespace Hexstone.Engine.UI;

/// <summary>
/// The base of a row shown by a <see cref="RecyclingListView"/>. A cell that scrolls out of view is kept and handed
/// out again for another row, so everything it shows must be set for the row it gets.
/// </summary>
public abstract class ListCellView : Component
{
    /// <summary>The row shown, or -1 while the cell waits to be reused.</summary>
    public int DataIndex { get; internal set; } = -1;

    public int CellIndex { get; internal set; } = -1;

    public RectTransform RectTransform => UiObject.RectTransformOf(GameObject);

    /// <summary>The factory that made the cell; cells are reused only for requests with the same one.</summary>
    internal Delegate? Template { get; set; }

    /// <summary>Shows the current row again (after its data changed); called by <see cref="RecyclingListView.RefreshActiveCellViews"/>.</summary>
    public virtual void RefreshCellView()
    {
    }

    protected override void Awake() => UiObject.RectTransformOf(GameObject);
}

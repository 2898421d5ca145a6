/*
 * Feeds the recycling list with achievements and keeps their order in step with the save. SetData
 * stores and sorts the rows, then reloads the list, which asks back for count, size and cells.
 * When an achievement is claimed, an event sorts the rows again and sets up the visible cells in
 * place, without a reload.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Progression.Chapter;

namespace Hexstone.Progression.Heroes;

/// <summary>
/// The achievement list's data source: every achievement, the claimable and nearly finished first, each shown by a
/// recycled cell named after its row.
/// </summary>
public sealed class AchievementScrollController : Component, IListViewDataSource
{
    public const float CellSize = 180;

    private readonly EventActionTable events = new();
    private List<AchievementData> achievements = [];

    public Func<AchievementElement>? CellViewPrefab { get; set; }

    public RecyclingListView? Scroller { get; set; }

    public IReadOnlyList<AchievementData> GetAchievements() => achievements;

    public void SetData(IEnumerable<AchievementData> list)
    {
        achievements = [.. list];
        Sort();
        RefreshVisibleCells();
        Scroller?.ReloadData(0f);
    }

    /// <summary>
    /// Without a loaded save the rows keep the order they came in, as the order depends on the
    /// player's progress.
    /// </summary>
    public void Sort()
    {
        if (ProgressionSave.User is { } user)
        {
            achievements = QuestOrder.SortAchievements(achievements, user.GetQuest());
        }
    }

    public void RefreshVisibleCells()
    {
        foreach (var cell in Scroller?.ActiveCellViews ?? [])
        {
            // During SetData the cells still carry indexes from the previous list. If that had 9
            // rows and the new one has 5, a cell at index 8 is skipped instead of reading past the
            // end.
            if (cell is AchievementElement element && cell.DataIndex >= 0 && cell.DataIndex < achievements.Count)
            {
                element.Setup(achievements[cell.DataIndex]);
            }
        }
    }

    public int GetCellCount(RecyclingListView listView) => achievements.Count;

    public float GetCellSize(RecyclingListView listView, int dataIndex) => CellSize;

    public ListCellView GetCellView(RecyclingListView listView, int dataIndex, int cellIndex)
    {
        var cell = listView.GetCellView(CellViewPrefab!);
        cell.GameObject.Name = dataIndex.ToString(CultureInfo.InvariantCulture);
        cell.Setup(achievements[dataIndex]);
        return cell;
    }

    protected override void Awake()
    {
        events.On(GlobalEventType.UpdateAchievementList, () =>
        {
            Sort();
            RefreshVisibleCells();
        });
        events.Subscribe();
        Scroller?.DataSource = this;
    }

    /// <summary>
    /// Sorts once more, since the save may have been missing when SetData ran.
    /// </summary>
    protected override void Start()
    {
        Sort();
        RefreshVisibleCells();
    }

    protected override void OnDestroy() => events.Unsubscribe();
}

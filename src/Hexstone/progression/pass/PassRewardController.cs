/*
 * Supplies the recycling list with pass rows and keeps them in step with the save. SetData stores
 * the table, works out the next indices through Refresh and only then reloads the list, which
 * calls back into GetCellView for each cell it needs. Refresh and GetCellView both draw through
 * Fill, so a new cell and a redrawn one look the same. Position and purchase events lead to
 * Refresh, while scrolling refreshes first and then goes through JumpTo.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Chapter;

namespace Hexstone.Progression.Pass;

/// <summary>
/// Feeds the pass rows to the recycling list, knows each track's next reward and the row to focus on, redraws the
/// rows on screen when a position or the pass changes, and scrolls to a row.
/// </summary>
public class PassRewardController : Component, IListViewDataSource
{
    public const float RowSize = 280f;
    public const float JumpSeconds = 0.2f;

    private readonly EventActionTable events = new();
    private readonly List<StageRewardPairData> rows = [];

    /// <summary>Makes one empty row; the list keeps and reuses what it makes.</summary>
    public Func<PassRewardElement>? CellViewPrefab { get; set; }

    public RecyclingListView? Scroller { get; set; }

    public GameObject? FirstProgressGauge { get; set; }

    /// <summary>Whose pass the rows are: the positions, the best record and the events of that mode.</summary>
    public ChapterModeType GameMode { get; set; }

    public IReadOnlyList<StageRewardPairData> Rows => rows;

    public int FocusIndex { get; private set; } = -1;

    public int NextFreeIndex { get; private set; } = -1;

    public int NextPremiumIndex { get; private set; } = -1;

    public void SetData(IEnumerable<StageRewardPairData> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        rows.Clear();
        rows.AddRange(data);
        // The indices must be fresh before the reload, since Fill compares each row with them.
        Refresh();
        Scroller?.ReloadData(0f);
    }

    public void Refresh()
    {
        // Without a save the indices keep their last values, which are -1 at first.
        if (LobbySave.User is not { } user)
        {
            return;
        }

        // These are the first rows not yet claimed, whether or not their stage has been reached,
        // and the tracks advance separately: free may stand at 5 while premium is still at 0.
        NextFreeIndex = PassProgress.NextIndex(rows, PassProgress.Position(user, GameMode, false), false);
        NextPremiumIndex = PassProgress.NextIndex(rows, PassProgress.Position(user, GameMode, true), true);
        // The focus follows the free track alone. When all of its rewards are taken it falls on
        // the last row, 29 of 30 rows, and with an empty table on -1, which JumpTo ignores.
        FocusIndex = NextFreeIndex >= 0 ? NextFreeIndex : rows.Count - 1;
        FirstProgressGauge?.SetActive(rows.Count > 0 && PassProgress.IsReached(user, GameMode, rows[0].chapter, rows[0].stage));
        // Only cells on screen need redrawing; the others are filled when the list asks for them.
        foreach (var cell in Scroller?.ActiveCellViews.OfType<PassRewardElement>() ?? [])
        {
            Fill(cell, cell.DataIndex);
        }
    }

    public void ScrollTo(int chapter, int stage)
    {
        var index = rows.FindIndex(row => row.chapter == chapter && row.stage == stage);
        Refresh();
        if (index >= 0)
        {
            JumpTo(index, false);
        }
        else
        {
            // A stage that is not in the table falls back to the focus row, without the glide.
            JumpTo(FocusIndex, true);
        }
    }

    public void ScrollToCurrent()
    {
        Refresh();
        JumpTo(FocusIndex, true);
    }

    /// <summary>Starts a row above and glides to the row, punching its marker when the glide is seen.</summary>
    public void JumpTo(int index, bool instant)
    {
        if (Scroller is not { } list || index < 0 || index >= rows.Count)
        {
            return;
        }

        // For row 7 the list is first put at row 6 and then glides to 7. Row 0 has none above it,
        // so it starts on itself.
        list.JumpToDataIndex(Math.Max(index - 1, 0), 0.5f, 0.5f);
        list.JumpToDataIndex(index, 0.5f, 0.5f, true, Ease.InOutSine, instant ? 0f : JumpSeconds);
        if (!instant)
        {
            // The cell is looked up after the glide, when the list should have it on screen; if
            // there is none, the punch is skipped.
            After(JumpSeconds, () => (Scroller?.GetCellViewAtDataIndex(index) as PassRewardElement)?.PunchAim(), unscaled: true);
        }
    }

    public int GetCellCount(RecyclingListView listView) => rows.Count;

    public float GetCellSize(RecyclingListView listView, int dataIndex) => RowSize;

    public ListCellView GetCellView(RecyclingListView listView, int dataIndex, int cellIndex)
    {
        ArgumentNullException.ThrowIfNull(listView);
        // The list either reuses a cell or calls the factory, so the cell may still show another
        // row until Fill overwrites it.
        var cell = listView.GetCellView(CellViewPrefab ?? throw new InvalidOperationException("the pass has no row template"));
        cell.GameObject.Name = dataIndex.ToString(CultureInfo.InvariantCulture);
        Fill(cell, dataIndex);
        return cell;
    }

    protected override void Awake()
    {
        Scroller?.DataSource = this;
        // The mode is read here once, so changing GameMode later would leave the subscriptions on
        // the old mode's events.
        events.On(PassProgress.ListEvent(GameMode), Refresh);
        events.On(GameMode == ChapterModeType.Challenge ? GlobalEventType.BuyHellPass : GlobalEventType.BuySuperPass, Refresh);
        events.Subscribe();
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => events.Unsubscribe();

    private void Fill(PassRewardElement cell, int index)
    {
        // A cell on screen can carry an index from before the rows were replaced, for instance 12
        // when the new table has 10 rows.
        if (index < 0 || index >= rows.Count)
        {
            return;
        }

        var row = rows[index];
        cell.Set(GameMode, row, index == NextFreeIndex, index == NextPremiumIndex);
        // The last row is flagged because no row follows it for the gauge to run on to.
        cell.SetGauge(index == rows.Count - 1);
    }
}

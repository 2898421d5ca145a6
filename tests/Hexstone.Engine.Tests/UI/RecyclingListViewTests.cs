/*
 * Checks a list that makes cells for the visible rows alone and reuses them as it scrolls. The
 * constructor builds the view, its content and the scroll rect; Load then sets a data source and
 * reloads. The nested data sources hand out cells through the list's own GetCellView with a
 * template, and they count or label them so that tests can spot needless or stale cells. Tests set
 * the scroll position, jump or drag, then read the active cells. Spacing, padding and the data
 * source are set before the reload that lays the rows out.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Engine.Tests.Support;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.UI;

/// <summary>A 400×1000 vertical list at (100, 100) of rows 100 tall unless a test says otherwise.</summary>
public class RecyclingListViewTests : UiFixture
{
    private sealed class QuestRow : ListCellView
    {
        public int Refreshes { get; private set; }

        public override void RefreshCellView() => Refreshes++;
    }

    private sealed class BannerRow : ListCellView;

    /// <summary>A row with a claim button that reports the row it shows when pressed.</summary>
    private sealed class ClaimRow : ListCellView
    {
        public static ClaimRow Make(List<int> claimed)
        {
            var row = new GameObject("claim").AddComponent<ClaimRow>();
            row.GameObject.AddComponent<Image>();
            // The row index is read when the button is pressed, not when the cell is made, so a
            // reused cell reports the row it shows at that moment.
            row.GameObject.AddComponent<Button>().OnClick.AddListener(() => claimed.Add(row.DataIndex));
            return row;
        }
    }

    private sealed class ClaimRows(List<int> claimed) : IListViewDataSource
    {
        /// <summary>
        /// Kept in a field so that each request passes the same delegate as its template.
        /// </summary>
        private readonly Func<ClaimRow> _template = () => ClaimRow.Make(claimed);

        public int GetCellCount(RecyclingListView listView) => 500;

        public float GetCellSize(RecyclingListView listView, int dataIndex) => 100f;

        public ListCellView GetCellView(RecyclingListView listView, int dataIndex, int cellIndex) => listView.GetCellView(_template);
    }

    private sealed class Rows : IListViewDataSource
    {
        private readonly Func<QuestRow> _quest;
        private readonly Func<BannerRow> _banner;

        /// <param name="banners">Every tenth row uses the banner template.</param>
        public Rows(int count, bool banners)
        {
            Count = count;
            Banners = banners;
            _quest = MakeQuest;
            _banner = MakeBanner;
        }

        /// <summary>
        /// Can be changed between reloads, which lets a test empty a list that already shows rows.
        /// </summary>
        public int Count { get; set; }

        public bool Banners { get; }

        public Func<int, float> Size { get; init; } = _ => 100f;

        /// <summary>
        /// Counts cells really created; a cell that is reused does not pass through the factories
        /// and leaves it unchanged.
        /// </summary>
        public int Made { get; private set; }

        public int GetCellCount(RecyclingListView listView) => Count;

        public float GetCellSize(RecyclingListView listView, int dataIndex) => Size(dataIndex);

        public ListCellView GetCellView(RecyclingListView listView, int dataIndex, int cellIndex)
        {
            // Rows 0, 10, 20 and so on are banners, so the window keeps meeting both kinds as it
            // scrolls.
            ListCellView cell = Banners && dataIndex % 10 == 0 ? listView.GetCellView(_banner) : listView.GetCellView(_quest);
            // The name is written on each request, so a cell moved to another row without asking
            // the source again would show the wrong one.
            cell.GameObject.Name = dataIndex.ToString(CultureInfo.InvariantCulture);
            return cell;
        }

        private QuestRow MakeQuest()
        {
            Made++;
            return new GameObject("quest").AddComponent<QuestRow>();
        }

        private BannerRow MakeBanner()
        {
            Made++;
            return new GameObject("banner").AddComponent<BannerRow>();
        }
    }

    private readonly RecyclingListView _list;
    private readonly RectTransform _content;

    public RecyclingListViewTests()
    {
        var view = Box("view", 100, 100, 400, 1000);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<Mask>();
        // Starts with no height; the list gives it one from the rows when it loads.
        _content = Box("content", 0, 0, 400, 0, view);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = _content;
        // Without inertia the content stays where a drag leaves it, so positions can be compared
        // exactly.
        scroll.Inertia = false;
        _list = view.GameObject.AddComponent<RecyclingListView>();
    }

    /// <summary>
    /// The factor is the share of the scroll range to start at: 0 is the top and 1 the end.
    /// </summary>
    private Rows Load(int count, bool banners = false, float factor = 0f)
    {
        var rows = new Rows(count, banners);
        _list.DataSource = rows;
        _list.ReloadData(factor);
        return rows;
    }

    private int[] Shown() => _list.ActiveCellViews.Select(cell => cell.DataIndex).ToArray();

    /// <summary>
    /// At 50 the view cuts through two rows and needs eleven cells, while at 0 it fits ten exactly
    /// and row 10, which starts on the edge, gets none. At -300 the list is pulled past its start
    /// and 700 units of rows remain, which are rows 0 to 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 9)]
    [InlineData(50f, 0, 10)]
    [InlineData(5050f, 50, 60)]
    [InlineData(-300f, 0, 6)]
    [InlineData(999_000f, 9990, 9999)]
    [InlineData(9_000f, 90, 99)]
    public void Only_the_rows_in_the_viewport_have_cells(float scrollPosition, int first, int last)
    {
        Load(10_000);

        _list.ScrollPosition = scrollPosition;

        Assert.Equal(Enumerable.Range(first, last - first + 1), Shown());
        Assert.Equal((first, last), (_list.StartDataIndex, _list.EndDataIndex));
        Assert.All(_list.ActiveCellViews, cell => Assert.Equal(cell.DataIndex.ToString(CultureInfo.InvariantCulture), cell.Name));
        Assert.All(_list.ActiveCellViews, cell => Assert.Equal(new Vector2(0, -100f * cell.DataIndex), cell.RectTransform.AnchoredPosition));
        // Ten thousand rows of 100 less the viewport's 1000.
        Assert.Equal(999_000f, _list.ScrollSize);
    }

    [Fact]
    public void Scrolling_through_ten_thousand_rows_reuses_a_screenful_of_cells()
    {
        var rows = Load(10_000);

        // A step of 37 does not divide the row height, so the view stops at many different offsets
        // within a row.
        for (var position = 0f; position < 20_000f; position += 37f)
        {
            _list.ScrollPosition = position;
        }

        // Eleven is the most rows of 100 that a view of 1000 can touch at once, so a twelfth cell
        // would mean that one was not reused.
        Assert.Equal(11, rows.Made);
        Assert.Equal(11, _content.ChildCount);
    }

    [Fact]
    public void Dragging_the_view_brings_in_the_rows_below()
    {
        Load(100);

        Host.Input.Drag(At(300, 500), At(300, 1040), steps: 3);
        Host.Step(4);

        // The pointer travels 540 in three steps of 180, and the list moves by two of them. From
        // 360 to 1360 the view touches rows 3 to 13.
        Assert.Equal(360f, _list.ScrollPosition, 3);
        Assert.Equal(3, _list.StartDataIndex);
        Assert.Equal(13, _list.EndDataIndex);
    }

    [Fact]
    public void Rows_of_their_own_sizes_with_padding_and_spacing_are_placed_one_after_another()
    {
        var rows = new Rows(5, banners: false) { Size = i => 100f * (i + 1) };
        _list.DataSource = rows;
        _list.Spacing = 10f;
        _list.PaddingStart = 20f;
        _list.PaddingEnd = 30f;

        _list.ReloadData();

        Assert.Equal(20f + 1500f + 40f + 30f, _content.Rect.Height);
        Assert.Equal([0, 1, 2, 3], Shown());
        // Each top is the one before plus that row's height and the gap: 20, 130, 340, 650. The
        // fifth row would start at 1060, below the 1000 in view, so it gets no cell.
        Assert.Equal([-20f, -130f, -340f, -650f], _list.ActiveCellViews.Select(c => c.RectTransform.AnchoredPosition.Y));
        Assert.Equal([100f, 200f, 300f, 400f], _list.ActiveCellViews.Select(c => c.RectTransform.Rect.Height));
    }

    /// <summary>
    /// Row 50 starts at 5000; bringing its middle to the middle of the view gives 5000 + 50 - 500 =
    /// 4550. Row 0 would come to -450 and is held at 0, and row 99 is held at the end, 9000. With
    /// spacing, rows are 110 apart and half a gap is kept above: 5500 - 5 = 5495.
    /// </summary>
    [Theory]
    [InlineData(50, 0f, 0f, false, 5000f)]
    [InlineData(50, 0.5f, 0.5f, false, 4550f)]
    [InlineData(0, 0.5f, 0.5f, false, 0f)]
    [InlineData(99, 0f, 0f, false, 9000f)]
    [InlineData(50, 0f, 0f, true, 5495f)]
    public void A_jump_puts_the_row_point_at_the_viewport_point_within_the_list(int row, float scrollerOffset, float cellOffset, bool useSpacing, float expected)
    {
        _list.Spacing = useSpacing ? 10f : 0f;
        Load(100);

        _list.JumpToDataIndex(row, scrollerOffset, cellOffset, useSpacing);

        Assert.Equal(expected, _list.ScrollPosition, 3);
        Assert.Contains(row, Shown());
    }

    [Fact]
    public void An_eased_jump_arrives_after_its_time_on_unscaled_time_and_calls_back()
    {
        Load(100);
        // With scaled time stopped, the jump can finish only if it runs on unscaled time.
        Time.TimeScale = 0f;
        var done = 0;

        _list.JumpToDataIndex(40, tweenTime: 0.2f, ease: Ease.InOutSine, onComplete: () => done++);
        Host.StepSeconds(0.1f);
        var halfway = _list.ScrollPosition;
        Host.StepSeconds(0.15f);

        // A wide range, since the test asks just that the list is on its way and neither still at
        // the start nor already there.
        Assert.InRange(halfway, 100f, 3900f);
        Assert.Equal(4000f, _list.ScrollPosition, 3);
        Assert.Equal(1, done);
        Assert.Equal(40, _list.StartDataIndex);
    }

    [Fact]
    public void Reloading_goes_to_the_asked_share_and_an_empty_list_shows_nothing()
    {
        var rows = Load(50, factor: 1f);
        // Taken now because the reload below replaces these values. Fifty rows end at 5000, so the
        // last view starts at 4000 and shows rows 40 to 49.
        var atEnd = (_list.StartDataIndex, _list.EndDataIndex, _list.NormalizedScrollPosition);

        rows.Count = 0;
        _list.ReloadData();
        Host.Step();

        Assert.Equal((40, 49, 1f), atEnd);
        Assert.Empty(_list.ActiveCellViews);
        Assert.Equal((-1, -1), (_list.StartDataIndex, _list.EndDataIndex));
        Assert.Equal(0, _content.ChildCount);
    }

    [Fact]
    public void Cells_are_reused_only_for_their_own_template()
    {
        var rows = Load(100, banners: true);

        for (var position = 0f; position <= 4000f; position += 50f)
        {
            _list.ScrollPosition = position;
        }

        Assert.All(_list.ActiveCellViews, cell => Assert.Equal(cell.DataIndex % 10 == 0, cell is BannerRow));
        // Eleven neighbouring rows hold one or two banners, so ten quest cells and two banners are
        // enough; 14 leaves a little room.
        Assert.True(rows.Made <= 14, $"made {rows.Made} cells");
    }

    /// <summary>
    /// The view's top is at 100, so a tap at 1050 with the view ending at 1100 is 50 below the top
    /// edge: 12345 + 50 = 12395 falls in row 123. A tap at 150 is 950 down, and 5000 + 950 falls in
    /// row 59.
    /// </summary>
    [Theory]
    [InlineData(0f, 1050f, 0)]
    [InlineData(5000f, 1050f, 50)]
    [InlineData(5000f, 150f, 59)]
    [InlineData(12_345f, 1050f, 123)]
    public void A_tap_on_a_reused_cell_acts_for_the_row_it_shows_now(float scrollPosition, float tapY, int expectedRow)
    {
        var claimed = new List<int>();
        _list.DataSource = new ClaimRows(claimed);
        _list.ReloadData();
        // Shows far rows first, so the cells tapped later have already stood for other rows.
        _list.ScrollPosition = 30_000f;
        Host.Step();

        _list.ScrollPosition = scrollPosition;
        Host.Step();
        Host.Input.Click(At(300, tapY));
        Host.Step();

        Assert.Equal([expectedRow], claimed);
    }

    [Fact]
    public void A_list_added_before_its_scroll_view_follows_it_once_the_view_exists()
    {
        var view = Box("late", 600, 100, 400, 1000);
        view.GameObject.AddComponent<Image>();
        var list = view.GameObject.AddComponent<RecyclingListView>();
        // Added after the list, the reverse of the constructor's order, and given its content
        // later still.
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = Box("lateContent", 0, 0, 400, 0, view);
        scroll.Inertia = false;
        list.DataSource = new Rows(100, banners: false);
        list.ReloadData();

        Host.Input.Drag(At(800, 500), At(800, 1040), steps: 3);
        Host.Step(4);

        // The same drag as on the ordinary list must give the same rows.
        Assert.Equal((3, 13), (list.StartDataIndex, list.EndDataIndex));
    }

    [Fact]
    public void A_view_squeezed_to_nothing_shows_no_rows_and_keeps_its_numbers_finite()
    {
        Load(100);
        var view = _list.ScrollRect.ViewRect;

        // With no height, any share worked out against the viewport risks a division by zero; the
        // jump and the wheel below are made in that state, before the height returns.
        view.SizeDelta = new Vector2(400, 0);
        Host.Step();
        var squeezed = _list.ActiveCellViews.Count;
        _list.JumpToDataIndex(50, scrollerOffset: 0.5f, cellOffset: 0.5f);
        Host.Input.Scroll(At(300, 100), -3f);
        Host.StepSeconds(1f);
        view.SizeDelta = new Vector2(400, 1000);
        Host.Step();

        Assert.Equal(0, squeezed);
        Assert.True(float.IsFinite(_list.ScrollPosition));
        Assert.True(float.IsFinite(_list.ScrollRect.VerticalNormalizedPosition));
        Assert.NotEmpty(_list.ActiveCellViews);
    }

    [Fact]
    public void Refreshing_tells_every_cell_on_screen()
    {
        Load(100);

        _list.RefreshActiveCellViews();

        // Exactly one, so loading the rows must not count as a refresh. The cast holds because
        // this list has no banners.
        Assert.All(_list.ActiveCellViews, cell => Assert.Equal(1, ((QuestRow)cell).Refreshes));
    }
}

/*
 * Checks where the layout code puts rectangles, by arithmetic that can be followed by hand. Most
 * tests build a panel at the canvas origin, so a child's world rectangle reads directly as its
 * place in the panel, with y growing upwards. Layout groups do their work during a host step or a
 * forced rebuild, so children are added and settings made first and bounds are read afterwards.
 * The last test turns to canvas groups and reads the draw list instead.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tests.Support;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.UI;

public class LayoutTests : UiFixture
{
    /// <summary>
    /// Anything but the origin would shift the bounds that the tests expect.
    /// </summary>
    private RectTransform Panel(float width = 1000, float height = 800) => Box("panel", 0, 0, width, height);

    private static Rect Bounds(RectTransform rect) => rect.WorldRect;

    /// <summary>
    /// With stretched anchors the size is added to the parent's: 1000 - 40 = 960 and 800 - 60 =
    /// 740, centred at (500, 400), which puts the corner at (20, 30). With both anchors in the top
    /// right corner, 1000 - 10 - 200 = 790 and 800 - 20 - 100 = 680.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 400, 350, 200, 100)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 200, 100, 10, 20, 10, 20, 200, 100)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 200, 100, -10, -20, 790, 680, 200, 100)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -40, -60, 0, 0, 20, 30, 960, 740)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 120, 0, 0, 0, 680, 1000, 120)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, -50, 100, 0, 0, 525, 350, -50, 100)]
    public void Anchors_pivot_size_and_position_place_a_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float posX, float posY, float x, float y, float width, float height)
    {
        var child = new GameObject("child", Panel().Transform).AddComponent<RectTransform>();
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        Assert.Equal(new Vector2(width, height), child.Rect.Size);
        // The row with a negative width checks just that the size stays -50 × 100; its world
        // bounds are not compared.
        if (width > 0)
        {
            Assert.Equal(new Rect(x, y, width, height), Bounds(child));
        }
    }

    [Fact]
    public void A_negative_or_empty_rectangle_draws_and_catches_nothing()
    {
        var negative = Box("negative", 100, 100, -50, 80);
        negative.GameObject.AddComponent<Image>();
        Box("empty", 300, 300, 0, 0).GameObject.AddComponent<Image>();

        Host.Step();

        Assert.Equal(0, Canvas.DrawList.Commands.Length);
        // The point lies between x = 50 and 100, where the box would be if its negative width were
        // read as reaching leftwards.
        Assert.False(EventSystem.Current.Raycast(At(80, 120), out _));
        Assert.False(EventSystem.Current.Raycast(At(300, 300), out _));
    }

    /// <summary>
    /// From the top, the first child sits at 800 - 10 - 100 = 690 and the second at 690 - 10 - 100
    /// = 580. Centred, the 210 units of content leave 570 of the 780 inside the padding, half of it
    /// below, so the second sits at 10 + 285 = 295. Expanding gives each child 285 more: the first
    /// slot runs from 790 down to 405, the second starts at 395, and its child, kept at 100 tall,
    /// sits at 295.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, new[] { 10f, 690f, 10f, 580f })]
    [InlineData(TextAnchor.LowerRight, false, new[] { 890f, 120f, 890f, 10f })]
    [InlineData(TextAnchor.MiddleCenter, false, new[] { 450f, 405f, 450f, 295f })]
    [InlineData(TextAnchor.UpperLeft, true, new[] { 10f, 690f, 10f, 295f })]
    public void A_column_stacks_children_from_the_top_with_padding_spacing_and_alignment_or_spreads_them_when_expanding(TextAnchor alignment, bool expand, float[] corners)
    {
        var panel = Panel();
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(10);
        column.Spacing = 10;
        column.ChildAlignment = alignment;
        column.ChildForceExpandHeight = expand;
        var first = Box("first", 0, 0, 100, 100, panel);
        var second = Box("second", 0, 0, 100, 100, panel);

        Host.Step();

        Assert.Equal(new Vector2(corners[0], corners[1]), Bounds(first).Min);
        Assert.Equal(new Vector2(corners[2], corners[3]), Bounds(second).Min);
    }

    [Fact]
    public void A_row_that_controls_and_expands_adds_an_equal_share_of_the_spare_width_to_each_preferred_width()
    {
        var panel = Panel(1000, 200);
        var row = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.Spacing = 20;
        var tabs = Enumerable.Range(0, 5).Select(i => Box($"tab{i}", 0, 0, 10, 10, panel)).ToArray();
        // The other tabs have no preferred width, so this is the one that ends up 100 wider.
        tabs[2].GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        var hidden = Box("hidden", 0, 0, 10, 10, panel);
        // Neither the inactive box nor the badge may take a share or a gap, or the widths below
        // would shrink.
        hidden.GameObject.SetActive(false);
        var badge = Box("badge", 900, 150, 30, 30, panel);
        badge.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        Host.Step();

        Assert.Equal([0f, 184f, 368f, 652f, 836f], tabs.Select(t => Bounds(t).X));
        // Four gaps of 20 and the preferred 100 leave 820 of the 1000, which is 164 for each of
        // five tabs and 264 for the third.
        Assert.Equal([164f, 164f, 264f, 164f, 164f], tabs.Select(t => Bounds(t).Width));
        Assert.All(tabs, t => Assert.Equal(200f, Bounds(t).Height));
        Assert.Equal(new Rect(900, 150, 30, 30), Bounds(badge));
    }

    /// <summary>
    /// Three cells and two gaps take 640 of the 700, and a fourth would need 860, so the flexible
    /// grid has three columns. One fixed row keeps all five cells in line even though they run past
    /// the panel's edge.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3, 2)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2, 3)]
    [InlineData(GridConstraint.FixedRowCount, 1, 5, 1)]
    public void A_grid_fills_rows_from_the_top_left(GridConstraint constraint, int count, int columns, int rows)
    {
        var panel = Panel(700, 800);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 150);
        grid.Spacing = new Vector2(20, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        var cells = Enumerable.Range(0, 5).Select(i => Box($"cell{i}", 0, 0, 1, 1, panel)).ToArray();

        Host.Step();

        for (var i = 0; i < cells.Length; i++)
        {
            // Integer division gives the row. In the flexible grid cell 4 is in column 1 and row
            // 1, so it sits at x = 220 and y = 800 - 150 - 160 = 490.
            var expected = new Vector2(i % columns * 220f, 800f - 150f - (i / columns * 160f));
            Assert.Equal(expected, Bounds(cells[i]).Min);
        }

        // Each row takes 150 and a gap of 10, less the gap after the last row: three rows need
        // 470.
        Assert.Equal((rows * 160f) - 10f, grid.PreferredSize(Axis.Vertical));
    }

    [Fact]
    public void A_fitted_list_content_grows_with_its_rows()
    {
        var content = Box("content", 0, 0, 400, 10);
        content.Pivot = new Vector2(0, 1);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(0, 0, 30, 40);
        column.Spacing = 5;
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 4; i++)
        {
            Box($"row{i}", 0, 0, 400, 100, content);
        }

        Host.Step();
        var fourRows = content.Rect.Height;
        Box("row4", 0, 0, 400, 100, content);
        Host.Step();

        // Top padding, four rows, three gaps of 5 and bottom padding make 485; the fifth row adds
        // 105.
        Assert.Equal(30 + 400 + 15 + 40, fourRows);
        Assert.Equal(30 + 500 + 20 + 40, content.Rect.Height);
    }

    [Fact]
    public void A_forced_rebuild_lays_out_cards_added_in_the_same_frame()
    {
        var panel = Panel();
        panel.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        // Lets the empty panel settle first, so the positions checked below come from the rebuild
        // alone, with no step after the cards are added.
        Host.Step();
        var first = Box("first", 0, 0, 100, 100, panel);
        var second = Box("second", 0, 0, 100, 100, panel);

        LayoutRebuilder.ForceRebuild(panel);

        Assert.Equal([700f, 600f], new[] { first, second }.Select(card => Bounds(card).Y));
    }

    [Fact]
    public void Nested_canvas_groups_multiply_their_alpha_and_a_clear_group_draws_nothing()
    {
        var outer = Box("outer", 0, 0, 500, 500);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Box("inner", 0, 0, 500, 500, outer);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var image = Box("image", 0, 0, 100, 100, inner).GameObject.AddComponent<Image>();
        image.Color = new Color(1, 1, 1, 0.8f);

        Host.Step();
        // Copied out before the alpha changes, so the first frame's commands are still there to
        // check after the next one.
        var drawn = Canvas.DrawList.Commands.ToArray();
        innerGroup.Alpha = 0f;
        Host.Step();

        Assert.Single(drawn);
        // Both groups and the image's own alpha are multiplied: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, drawn[0].Color.A, 4);
        Assert.Equal(0, Canvas.DrawList.Commands.Length);
    }
}

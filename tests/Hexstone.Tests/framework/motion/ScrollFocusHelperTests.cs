/*
 * Checks how ScrollFocusHelper turns a point or an item in the content into a normalized scroll
 * position, and how its routines move there. The constructor builds the shared canvas, viewport
 * and content, which leave 1600 units of travel across and 2400 up. The routine tests run on a
 * RoutineHost and step the host to advance them.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Motion;

namespace Hexstone.Tests.Framework.Motion;

/// <summary>A 400×600 viewport over content 2000 wide and 3000 tall; scrolling both ways unless a test says otherwise.</summary>
public class ScrollFocusHelperTests : EngineTestFixture
{
    private readonly ScrollRect scroll;
    private readonly RectTransform content;

    public ScrollFocusHelperTests()
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var view = Box("view", 0, 0, 400, 600, canvas.Transform);
        content = Box("content", 0, 0, 2000, 3000, view);
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = true;
        // Clamping and no inertia keep the rect from adding movement of its own to the asserted
        // positions.
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.Inertia = false;
    }

    /// <summary>
    /// With anchors and pivot at zero, x and y are the box's lower left corner measured from the
    /// parent's.
    /// </summary>
    private static RectTransform Box(string name, float x, float y, float width, float height, Transform parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(2000f, 3000f, 1f, 1f)]
    [InlineData(1000f, 1500f, 0.5f, 0.5f)]
    [InlineData(200f, 300f, 0f, 0f)]
    [InlineData(1100f, 300f, 0.5625f, 0f)]
    public void A_point_is_centred_between_the_content_ends(float x, float y, float expectedX, float expectedY)
    {
        // Half the viewport is taken off, then the rest is divided by the travel and clamped: 1100
        // gives (1100 - 200) / 1600 = 0.5625, and 2000 gives 1.125, held at 1.
        var position = ScrollFocusHelper.GetPointPosition(scroll, new Vector2(x, y));
        Assert.Equal(expectedX, position.X, 4);
        Assert.Equal(expectedY, position.Y, 4);
    }

    [Fact]
    public void An_axis_that_fits_or_does_not_scroll_keeps_its_position()
    {
        // At 300 wide the content fits the 400 viewport, so X has nothing to scroll; Y is switched
        // off instead.
        content.SizeDelta = new Vector2(300, 3000);
        scroll.Vertical = false;
        scroll.NormalizedPosition = new Vector2(0.3f, 0.7f);
        var kept = scroll.NormalizedPosition;
        Assert.Equal(kept, ScrollFocusHelper.GetPointPosition(scroll, new Vector2(2000, 3000)));
    }

    [Fact]
    public void An_item_is_centred_by_its_middle()
    {
        // The middle is (1000, 1500), which gives 0.5 on both axes; the lower left corner would
        // give 0.4375 across.
        var item = Box("item", 900, 1400, 200, 200, content);
        var position = ScrollFocusHelper.GetItemPosition(scroll, item);
        Assert.Equal(0.5f, position.X, 3);
        Assert.Equal(0.5f, position.Y, 3);
    }

    [Fact]
    public void Scrolling_at_speed_three_ends_exactly_on_target_in_a_third_of_a_second_while_paused()
    {
        scroll.NormalizedPosition = Vector2.Zero;
        var runner = new GameObject("runner").AddComponent<RoutineHost>();
        // Game time stands still, so the routine has to advance on unscaled time.
        Time.TimeScale = 0;
        var routine = runner.StartRoutine(ScrollFocusHelper.ScrollToRoutine(scroll, new Vector2(1f, 0.5f), 3f));
        Host.StepSeconds(0.2f);
        Assert.InRange(scroll.NormalizedPosition.X, 0.5f, 0.99f);
        Host.StepSeconds(0.2f);
        Assert.Equal(new Vector2(1f, 0.5f), scroll.NormalizedPosition);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void The_focus_routine_aims_where_the_item_is_when_it_starts()
    {
        var item = Box("item", 0, 0, 200, 200, content);
        var runner = new GameObject("runner").AddComponent<RoutineHost>();
        var focus = ScrollFocusHelper.FocusRoutine(scroll, item, 3f);
        // The item moves after the routine is created but before it starts. A target worked out at
        // creation would be (0, 0), not (1, 1).
        item.AnchoredPosition = new Vector2(1900, 2900);
        runner.StartRoutine(focus);
        Host.StepSeconds(0.4f);
        Assert.Equal(new Vector2(1f, 1f), scroll.NormalizedPosition);
    }

    private sealed class RoutineHost : Component;
}

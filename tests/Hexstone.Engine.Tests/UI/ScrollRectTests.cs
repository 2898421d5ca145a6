/*
 * Drives a ScrollRect through simulated pointer and wheel input and checks where its content ends
 * up. The constructor builds a fresh view and content for each test; a test then adjusts the
 * settings, queues input on Host.Input and steps the host so that it takes effect. Y grows upward,
 * so dragging up raises ContentY from 0 at the top to 1400 at the bottom, the 2000 of content less
 * the 600 of view.
 */
using System.Numerics;
using Hexstone.Engine.Tests.Support;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.UI;

/// <summary>A 400×600 vertical view at (100, 100) over content 2000 tall that starts at its top.</summary>
public class ScrollRectTests : UiFixture
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var view = Box("view", 100, 100, 400, 600);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<Mask>();
        _content = Box("content", 0, 0, 0, 2000, view);
        // With both anchors and the pivot on the top edge, AnchoredPosition.Y is the distance
        // scrolled and SizeDelta.Y is the content's height. The X anchors stretch it to the view's
        // width, which leaves nothing hidden sideways.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.AnchoredPosition = Vector2.Zero;
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
    }

    private float ContentY => _content.AnchoredPosition.Y;

    /// <summary>Drags in the view; the first 40-pixel step crosses the drag threshold, so the content follows from there.</summary>
    private void DragBy(float dy, int steps = 5)
    {
        Host.Input.Drag(At(300, 400), At(300, 400 + dy), steps);
        // One step more than the drag has moves, so the release is handled too before the caller
        // reads the position.
        Host.Step(steps + 1);
    }

    /// <summary>
    /// A 200-pixel drag in five steps loses the first 40, leaving 160. Pulling down from the top
    /// goes past the edge: clamped stays at 0, unrestricted follows to -160.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Clamped, 200f, 160f)]
    [InlineData(ScrollMovement.Clamped, -200f, 0f)]
    [InlineData(ScrollMovement.Elastic, 200f, 160f)]
    [InlineData(ScrollMovement.Unrestricted, -200f, -160f)]
    public void Dragging_moves_the_content_with_the_pointer_within_the_edges(ScrollMovement movement, float dy, float expectedY)
    {
        _scroll.MovementType = movement;
        _scroll.Inertia = false;

        DragBy(dy);

        Assert.Equal(expectedY, ContentY, 3);
    }

    [Fact]
    public void An_elastic_view_stretches_less_than_pulled_and_springs_back()
    {
        // MovementType is left at its default here. With inertia off, only the spring can bring
        // the content back after the release.
        _scroll.Inertia = false;
        Host.Input.Press(At(300, 400));
        Host.Input.Move(At(300, 380));
        Host.Input.Move(At(300, 180));
        Host.Step();
        var stretched = ContentY;
        Host.Input.Release(At(300, 180));
        Host.StepSeconds(1f);

        // The pull goes 220 pixels below the press, so a stretch within -200 to -1 shows that the
        // content gave way but lagged behind the pointer.
        Assert.InRange(stretched, -200f, -1f);
        Assert.Equal(0f, ContentY, 3);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_released_fling_glides_on_slows_down_and_stops_at_the_far_edge_when_clamped()
    {
        _scroll.MovementType = ScrollMovement.Clamped;
        DragBy(300, steps: 3);
        var released = ContentY;
        Host.Step(5);
        var gliding = ContentY;
        Host.StepSeconds(5f);

        Assert.True(gliding > released);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        // Starts the second fling at 1260, only 140 short of the end. The drag alone asks for
        // about 200, so the content must be held at 1400.
        _scroll.VerticalNormalizedPosition = 0.1f;
        DragBy(300, steps: 3);
        Host.StepSeconds(5f);
        Assert.Equal(1400f, ContentY, 3);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(300f, 400f, true)]
    [InlineData(900f, 400f, false)]
    public void A_touch_inside_the_view_stops_a_glide(float touchX, float touchY, bool stops)
    {
        // Starting halfway, at 700, leaves room for the drag and the glide, so the far edge is not
        // what stops the content.
        _scroll.VerticalNormalizedPosition = 0.5f;
        DragBy(300, steps: 3);

        // The press is not released. X 300 lies inside the view, which spans 100 to 500, while 900
        // lies outside and must leave the glide running.
        Host.Input.Press(At(touchX, touchY));
        Host.Step();
        var touched = ContentY;
        Host.Step(5);

        Assert.Equal(stops, _scroll.Velocity == Vector2.Zero);
        Assert.Equal(stops, ContentY == touched);
    }

    /// <summary>
    /// One wheel step moves 60, so two steps down give 120. A hundred would give 6000 and stop at
    /// 1400; scrolling up from the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-2f, 120f)]
    [InlineData(2f, 0f)]
    [InlineData(-100f, 1400f)]
    public void The_wheel_scrolls_by_steps_and_never_stretches_an_edge(float steps, float expectedY)
    {
        Host.Input.Scroll(At(300, 400), steps);
        Host.Step();

        Assert.Equal(expectedY, ContentY, 3);
    }

    /// <summary>
    /// The position is (1 - normalized) × 1400, so 1 is the top, 0.5 gives 700 and 0 the bottom.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 700f)]
    [InlineData(0f, 1400f)]
    public void Setting_the_normalized_position_moves_the_content_to_that_share_of_its_hidden_part(float normalized, float expectedY)
    {
        _scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(expectedY, ContentY, 3);
        Assert.Equal(normalized, _scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Content_smaller_than_the_view_stays_at_its_start()
    {
        // At 300 tall in a 600 view nothing is hidden, so setting the position, dragging and the
        // wheel must all leave it at 0, and the normalized position reads 1 even after being set
        // to 0.
        _content.SizeDelta = _content.SizeDelta with { Y = 300 };

        _scroll.VerticalNormalizedPosition = 0f;
        DragBy(200);
        Host.StepSeconds(1f);
        Host.Input.Scroll(At(300, 400), -3f);
        Host.Step();

        Assert.Equal(0f, ContentY, 3);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void Content_sized_by_its_layout_scrolls_over_its_laid_out_length()
    {
        _content.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        _content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var sections = Enumerable.Range(0, 10).Select(i => Box($"section{i}", 0, 0, 400, 300, _content)).ToArray();
        // Lets the layout run first, so that the content has its fitted height instead of the
        // constructor's 2000 when the position is set.
        Host.Step();

        _scroll.VerticalNormalizedPosition = 0f;

        Assert.Equal(3000f, _content.Rect.Height);
        Assert.Equal(2400f, ContentY, 3);
        // Ten sections of 300 make 3000, of which 2400 is hidden. Scrolled to the end, the last
        // section's lower edge meets the view's, at 100.
        Assert.Equal(100f, sections[^1].WorldRect.Y, 3);
    }

    [Fact]
    public void Horizontal_views_move_only_sideways()
    {
        _scroll.Horizontal = true;
        _scroll.Vertical = false;
        // The content is as wide as the view, so an edge rule would hold it in place; unrestricted
        // lets it move. The diagonal drag goes 40 each way per step, and after the first step X
        // has moved -160 while Y is ignored.
        _scroll.MovementType = ScrollMovement.Unrestricted;
        _scroll.Inertia = false;

        Host.Input.Drag(At(300, 400), At(100, 600), steps: 5);
        Host.Step(6);

        Assert.Equal(new Vector2(-160, 0), _content.AnchoredPosition);
    }

    [Fact]
    public void Moving_reports_the_new_position_and_a_drag_over_a_button_does_not_click_it()
    {
        var clicks = 0;
        // Anchored to the content's top left, the button fills the top 200 of the view, Y 500 to
        // 700, so both the click and the drag start on it at 600.
        var button = Widget<Button>("cell", 0, -200, 400, 200, _content);
        button.RectTransform.AnchorMin = new Vector2(0, 1);
        button.RectTransform.AnchorMax = new Vector2(0, 1);
        button.OnClick.AddListener(() => clicks++);
        var reported = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(reported.Add);
        _scroll.Inertia = false;

        Host.Input.Click(At(300, 600));
        Host.Step();
        Host.Input.Drag(At(300, 600), At(300, 700), steps: 2);
        Host.Step(3);

        // The one click comes from the plain click; the drag that began on the same button must
        // not add a second.
        Assert.Equal(1, clicks);
        Assert.NotEmpty(reported);
        Assert.Equal(_scroll.NormalizedPosition, reported[^1]);
        Assert.True(reported[^1].Y < 1f);
    }
}

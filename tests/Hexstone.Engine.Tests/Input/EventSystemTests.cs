/*
 * Tests how the event system turns raw pointer, wheel and key input into callbacks on objects. Two
 * fake raycasters, one for the UI and one for the world, decide which object lies under a point.
 * Target places an object in one of them, Handle gives an object a component that logs each
 * callback to _journal, and Host.Input queues input that Host.Step then delivers. Tests compare
 * the journal, or read the state of Engine.Input after a step.
 */
using System.Numerics;

namespace Hexstone.Engine.Tests.Input;

public class EventSystemTests : EngineTestFixture
{
    /// <summary>Hits the last-added rectangle containing the point, like a stack of panels.</summary>
    private sealed class RectRaycaster(int priority) : IRaycaster
    {
        private readonly List<(Rect Area, GameObject Target)> _areas = [];

        public int Priority => priority;

        public void Add(Rect area, GameObject target) => _areas.Add((area, target));

        public bool Raycast(Vector2 screenPoint, out RaycastHit hit)
        {
            // Runs from the newest area to the oldest, so where areas overlap the last one added
            // wins.
            for (var i = _areas.Count - 1; i >= 0; i--)
            {
                // An inactive target lets the ray through to areas below it.
                if (_areas[i].Area.Contains(screenPoint) && _areas[i].Target.ActiveInHierarchy)
                {
                    hit = new RaycastHit(_areas[i].Target, screenPoint);
                    return true;
                }
            }

            hit = default;
            return false;
        }
    }

    private sealed class Handler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
    {
        /// <summary>
        /// Handle replaces this list with the test's own, so the callbacks of several handlers
        /// share one order.
        /// </summary>
        public List<string> Journal { get; set; } = [];

        public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{Name}.down");

        public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{Name}.up");

        public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{Name}.click");

        public void OnBeginDrag(PointerEventData eventData) => Journal.Add($"{Name}.begin");

        public void OnDrag(PointerEventData eventData) => Journal.Add($"{Name}.drag");

        public void OnEndDrag(PointerEventData eventData) => Journal.Add($"{Name}.end");

        public void OnPointerEnter(PointerEventData eventData) => Journal.Add($"{Name}.enter");

        public void OnPointerExit(PointerEventData eventData) => Journal.Add($"{Name}.exit");

        /// <summary>
        /// The delta is part of the entry, so a test also checks its sign and size: -2 reads
        /// "scroll -2".
        /// </summary>
        public void OnScroll(PointerEventData eventData) => Journal.Add($"{Name}.scroll {eventData.ScrollDelta}");
    }

    private readonly List<string> _journal = [];
    private readonly RectRaycaster _ui = new(RaycastPriority.UI);
    private readonly RectRaycaster _world = new(RaycastPriority.World);

    public EventSystemTests()
    {
        EventSystem.Current.AddRaycaster(_world);
        EventSystem.Current.AddRaycaster(_ui);
    }

    /// <summary>
    /// Makes the object hittable but gives it no handler. An area belongs to its target alone and
    /// does not move with the transform, so a parent is needed only for bubbling.
    /// </summary>
    private GameObject Target(string name, RectRaycaster raycaster, Rect area, Transform? parent = null)
    {
        var target = new GameObject(name, parent);
        raycaster.Add(area, target);
        return target;
    }

    private Handler Handle(GameObject target)
    {
        var handler = target.AddComponent<Handler>();
        handler.Journal = _journal;
        return handler;
    }

    [Fact]
    public void A_click_goes_to_the_ui_above_the_world_and_bubbles_to_the_first_handler()
    {
        Handle(Target("tile", _world, new Rect(0, 0, 100, 100)));
        var button = new GameObject("button");
        Handle(button);
        // The label has no handler of its own, so the event climbs to its parent, the button,
        // which has no area.
        Target("label", _ui, new Rect(0, 0, 50, 50), button.Transform);

        Host.Input.Click(new Vector2(10, 10));
        Host.Step();

        // The tile covers the same point but gets nothing, not even an enter.
        Assert.Equal(["button.enter", "button.down", "button.up", "button.click"], _journal);
    }

    /// <summary>
    /// (60, 60) lies in b, which starts at 55, and outside a, which ends at 50; (20, 20) is still
    /// in a.
    /// </summary>
    [Theory]
    [InlineData(60, 60, false)]
    [InlineData(20, 20, true)]
    public void A_click_needs_press_and_release_over_the_same_handler(float releaseX, float releaseY, bool clicked)
    {
        Handle(Target("a", _ui, new Rect(0, 0, 50, 50)));
        Handle(Target("b", _ui, new Rect(55, 55, 50, 50)));

        Host.Input.Press(new Vector2(10, 10));
        Host.Input.Release(new Vector2(releaseX, releaseY));
        Host.Step();

        Assert.Equal(clicked, _journal.Contains("a.click"));
        Assert.DoesNotContain("b.click", _journal);
        // The release goes to the handler that took the press, wherever the pointer is by then.
        Assert.Contains("a.up", _journal);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_suppresses_the_click()
    {
        Handle(Target("piece", _world, new Rect(0, 0, 200, 200)));

        Host.Input.Drag(new Vector2(10, 10), new Vector2(50, 10), steps: 4);
        Host.Step(6);

        // 40 units in four steps move the pointer 10 at a time. The first move already passes the
        // threshold and brings both begin and drag, so four drags follow one begin; up comes
        // before end, and no click follows.
        Assert.Equal(["piece.enter", "piece.down", "piece.begin", "piece.drag", "piece.drag", "piece.drag", "piece.drag", "piece.up", "piece.end"], _journal);
    }

    [Fact]
    public void Small_jitter_stays_a_click()
    {
        Handle(Target("piece", _world, new Rect(0, 0, 200, 200)));

        // Stops one unit short of the threshold, so moving alone does not make a drag.
        Host.Input.Drag(new Vector2(10, 10), new Vector2(10 + EventSystem.DragThreshold - 1, 10), steps: 2);
        Host.Step(4);

        Assert.Contains("piece.click", _journal);
        Assert.DoesNotContain("piece.begin", _journal);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_scroll_goes_under_it()
    {
        Handle(Target("left", _ui, new Rect(0, 0, 50, 50)));
        Handle(Target("right", _ui, new Rect(60, 0, 50, 50)));

        Host.Input.Move(new Vector2(10, 10));
        // Still inside left, so no second enter is expected.
        Host.Input.Move(new Vector2(20, 10));
        Host.Input.Move(new Vector2(70, 10));
        Host.Input.Scroll(new Vector2(70, 10), -2f);
        // Outside both areas: right gets its exit although nothing new is entered.
        Host.Input.Move(new Vector2(200, 200));
        Host.Step();

        Assert.Equal(["left.enter", "left.exit", "right.enter", "right.scroll -2", "right.exit"], _journal);
    }

    [Fact]
    public void Disabled_handlers_are_skipped_and_a_throwing_handler_is_reported()
    {
        var outer = new GameObject("outer");
        Handle(outer);
        var inner = Target("inner", _ui, new Rect(0, 0, 50, 50), outer.Transform);
        // The ray still hits inner, but its disabled handler is passed over and the click bubbles
        // on to outer.
        Handle(inner).Enabled = false;
        var thrower = Target("thrower", _ui, new Rect(100, 100, 10, 10)).AddComponent<Thrower>();

        Host.Input.Click(new Vector2(10, 10));
        Host.Input.Click(new Vector2(105, 105));
        Host.Step();

        Assert.Contains("outer.click", _journal);
        Assert.DoesNotContain("inner.click", _journal);
        // The exception is reported once and does not escape from Host.Step.
        Assert.Single(Errors);
        Assert.False(thrower.IsDestroyed);
    }

    private sealed class Thrower : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("handler failed");
    }

    [Fact]
    public void Keys_and_text_are_seen_in_the_frame_they_arrive_only()
    {
        Host.Input.PressKey(Key.Back);
        Host.Input.Type("ab");
        Host.Input.Type("c");
        Host.Step();
        // Read before the next step, which clears both values; the two typed pieces join into
        // "abc". The name needs its Engine prefix because a bare Input means this test namespace
        // here.
        var thisFrame = (Engine.Input.BackPressed, Engine.Input.TextTyped);
        Host.Step();

        Assert.Equal((true, "abc"), thisFrame);
        Assert.Equal((false, ""), (Engine.Input.BackPressed, Engine.Input.TextTyped));
    }

    [Fact]
    public void Pointer_state_reports_press_hold_and_release_by_frame()
    {
        Host.Input.Press(new Vector2(5, 6));
        Host.Step();
        // Down is true only in the frame of the press, while held stays true until the release.
        var pressed = (Engine.Input.GetPointerDown(), Engine.Input.GetPointerHeld(), Engine.Input.PointerPosition);
        Host.Step();
        var held = (Engine.Input.GetPointerDown(), Engine.Input.GetPointerHeld());
        Host.Input.Release(new Vector2(7, 8));
        Host.Step();

        Assert.Equal((true, true, new Vector2(5, 6)), pressed);
        Assert.Equal((false, true), held);
        // In the frame of the release, up is true, held is already false and the position is that
        // of the release.
        Assert.Equal((true, false, new Vector2(7, 8)), (Engine.Input.GetPointerUp(), Engine.Input.GetPointerHeld(), Engine.Input.PointerPosition));
    }
}

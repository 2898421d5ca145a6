/*
 * Tests how PointerTracker turns one polled mouse state per frame into move, press, release and
 * scroll events in reference space. The tracker remembers the previous frame, so each test runs a
 * single tracker through a whole sequence, and Describe turns its events into short text for
 * comparison.
 */
using System.Numerics;
using Hexstone.Engine.MonoGame.Controls;
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests;

public class PointerTrackerTests
{
    /// <summary>
    /// The window is half the reference size, so every window coordinate doubles: 10,20 becomes
    /// 20,40.
    /// </summary>
    private static readonly Letterbox HalfSize = Letterbox.Fit(540, 960);

    // One polled mouse state per frame: window x, y, left button, wheel value.
    public static TheoryData<(float X, float Y, bool Down, int Wheel)[], string> Sequences => new()
    {
        { [(10, 20, false, 0)], "Move 20,40" },
        { [(10, 20, false, 0), (10, 20, true, 0), (10, 20, true, 0), (10, 20, false, 0)], "Move 20,40 | PointerDown 20,40 | - | PointerUp 20,40" },
        { [(10, 20, true, 0), (30, 20, true, 0), (30, 20, false, 0)], "Move 20,40 PointerDown 20,40 | Move 60,40 | PointerUp 60,40" },
        { [(5, 5, false, 0), (5, 5, false, 240), (5, 5, false, 120)], "Move 10,10 | Scroll 10,10 2 | Scroll 10,10 -1" },
        { [(600, 5, true, 0), (700, 5, false, 0)], "Move 1200,10 PointerDown 1200,10 | Move 1400,10 PointerUp 1400,10" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Turns_polled_mouse_states_into_touch_events_in_reference_space((float X, float Y, bool Down, int Wheel)[] frames, string expected)
    {
        var tracker = new PointerTracker();
        var log = new List<string>();
        foreach (var (x, y, down, wheel) in frames)
        {
            var events = new List<InputEvent>();
            tracker.Update(new Vector2(x, y), down, wheel, HalfSize, events);
            log.Add(events.Count == 0 ? "-" : string.Join(' ', events.Select(Describe)));
        }

        Assert.Equal(expected, string.Join(" | ", log));
    }

    [Fact]
    public void Minimizing_during_a_press_releases_it_where_it_was_last_seen()
    {
        var tracker = new PointerTracker();
        var events = new List<InputEvent>();

        tracker.Update(new Vector2(100, 100), true, 0, HalfSize, events);
        // Drops the move and press, so that only what minimizing causes is compared.
        events.Clear();
        tracker.Update(new Vector2(0, 0), true, 0, Letterbox.Fit(0, 0), events);
        // The button still reads as down, yet a second frame without a picture must not release
        // again.
        tracker.Update(new Vector2(0, 0), true, 0, Letterbox.Fit(0, 0), events);

        Assert.Equal(["PointerUp 200,200"], events.Select(Describe));
    }

    private static string Describe(InputEvent e) => e.Kind switch
    {
        InputEventKind.PointerMove => $"Move {e.Position.X},{e.Position.Y}",
        InputEventKind.Scroll => $"Scroll {e.Position.X},{e.Position.Y} {e.Scroll}",
        _ => $"{e.Kind} {e.Position.X},{e.Position.Y}",
    };
}

/*
 * Tests how KeyTracker turns the keys held in a frame, plus a count of key-down messages per key,
 * into KeyDown and KeyUp events. Each test feeds one tracker frame by frame through its two lookup
 * delegates and compares the accumulated event list, so both the order of events and the absence
 * of extra ones are checked.
 */
using Hexstone.Engine.MonoGame.Controls;
using Microsoft.Xna.Framework.Input;

namespace Hexstone.Engine.MonoGame.Tests;

public class KeyTrackerTests
{
    [Fact]
    public void Escape_is_the_back_key_and_each_change_is_reported_once()
    {
        var tracker = new KeyTracker();
        var events = new List<InputEvent>();

        // Frame two adds A, which yields no event, and keeps Escape held, which yields none
        // either. Frame three swaps Escape for Back, and the release must come before the new
        // press.
        foreach (var held in new[] { new[] { Keys.Escape }, [Keys.Escape, Keys.A], [Keys.Back], [] })
            tracker.Update(held.Contains, _ => 0, events);

        Assert.Equal(
            [(InputEventKind.KeyDown, Key.Back), (InputEventKind.KeyUp, Key.Back), (InputEventKind.KeyDown, Key.Backspace), (InputEventKind.KeyUp, Key.Backspace)],
            events.Select(e => (e.Kind, e.Key)));
    }

    [Fact]
    public void A_tap_between_two_frames_is_a_press_and_a_release()
    {
        var tracker = new KeyTracker();
        var events = new List<InputEvent>();

        // The key is never seen as held; only its down count of 1 reveals the tap.
        tracker.Update(_ => false, key => key == Keys.Escape ? 1 : 0, events);

        Assert.Equal([(InputEventKind.KeyDown, Key.Back), (InputEventKind.KeyUp, Key.Back)], events.Select(e => (e.Kind, e.Key)));
    }

    [Theory]
    [InlineData(Keys.Back, Key.Backspace, 1 + 1 + 3)]
    [InlineData(Keys.Left, Key.Left, 1 + 1 + 3)]
    [InlineData(Keys.Escape, Key.Back, 1)]
    [InlineData(Keys.Enter, Key.Enter, 1)]
    public void Held_editing_keys_repeat_as_the_window_repeats_them_and_the_others_press_once(Keys physical, Key key, int presses)
    {
        var tracker = new KeyTracker();
        var events = new List<InputEvent>();

        // The press with one repeat in its frame, a frame with three repeats, then a quiet held frame.
        foreach (var downs in new[] { 2, 3, 0 })
            tracker.Update(k => k == physical, k => k == physical ? downs : 0, events);

        Assert.Equal(Enumerable.Repeat((InputEventKind.KeyDown, key), presses), events.Select(e => (e.Kind, e.Key)));
    }
}

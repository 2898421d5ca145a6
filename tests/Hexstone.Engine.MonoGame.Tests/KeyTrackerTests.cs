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

        foreach (var held in new[] { new[] { Keys.Escape }, [Keys.Escape, Keys.A], [Keys.Back], [] })
            tracker.Update(held.Contains, _ => false, events);

        Assert.Equal(
            [(InputEventKind.KeyDown, Key.Back), (InputEventKind.KeyUp, Key.Back), (InputEventKind.KeyDown, Key.Backspace), (InputEventKind.KeyUp, Key.Backspace)],
            events.Select(e => (e.Kind, e.Key)));
    }

    [Fact]
    public void A_tap_between_two_frames_is_a_press_and_a_release_and_a_held_key_repeating_is_not_pressed_again()
    {
        var tracker = new KeyTracker();
        var events = new List<InputEvent>();

        tracker.Update(_ => false, key => key == Keys.Escape, events);
        Assert.Equal([(InputEventKind.KeyDown, Key.Back), (InputEventKind.KeyUp, Key.Back)], events.Select(e => (e.Kind, e.Key)));

        events.Clear();
        tracker.Update(key => key == Keys.Back, key => key == Keys.Back, events);
        tracker.Update(key => key == Keys.Back, key => key == Keys.Back, events);
        Assert.Equal([(InputEventKind.KeyDown, Key.Backspace)], events.Select(e => (e.Kind, e.Key)));
    }
}

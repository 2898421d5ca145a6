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
            tracker.Update(held.Contains, events);

        Assert.Equal(
            [(InputEventKind.KeyDown, Key.Back), (InputEventKind.KeyUp, Key.Back), (InputEventKind.KeyDown, Key.Backspace), (InputEventKind.KeyUp, Key.Backspace)],
            events.Select(e => (e.Kind, e.Key)));
    }
}

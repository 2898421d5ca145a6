/*
 * Feeds the window's input source by hand, as one frame would, and checks the engine events that
 * come out. Each test gives it characters or keys, calls Poll once and then collects the result
 * through ReadEvents.
 */
using Hexstone.Engine.MonoGame.Controls;
using Hexstone.Engine.MonoGame.Window;
using Microsoft.Xna.Framework.Input;

namespace Hexstone.Engine.MonoGame.Tests;

public class WindowInputSourceTests
{
    [Fact]
    public void Typed_characters_reach_the_engine_as_one_text_event_per_frame_without_control_characters()
    {
        var source = new WindowInputSource();
        foreach (var character in "한\b글\r a")
            source.OnTextInput(character);

        source.Poll(default, default, Letterbox.Fit(540, 960), focused: true);
        var events = new List<InputEvent>();
        ((IInputSource)source).ReadEvents(events);

        // Backspace and carriage return are dropped but the space stays. Assert.Single also fails
        // if the text arrives split over several events.
        Assert.Equal("한글 a", Assert.Single(events, e => e.Kind == InputEventKind.Text).Text);
        // Reading hands events over once, so a second read with no new Poll must find nothing.
        events.Clear();
        ((IInputSource)source).ReadEvents(events);
        Assert.Empty(events);
    }

    [Fact]
    public void Keys_held_while_the_window_is_in_the_background_are_not_pressed()
    {
        var source = new WindowInputSource();
        var events = new List<InputEvent>();

        source.Poll(default, new KeyboardState(Keys.Escape), Letterbox.Fit(540, 960), focused: false);
        ((IInputSource)source).ReadEvents(events);

        Assert.DoesNotContain(events, e => e.Kind == InputEventKind.KeyDown);
    }
}

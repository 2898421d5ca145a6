using System.Numerics;
using System.Text;
using Hexstone.Engine.MonoGame.Window;
using Microsoft.Xna.Framework.Input;

namespace Hexstone.Engine.MonoGame.Controls;

/// <summary>
/// The window's input as the engine reads it: the mouse as touch, keys, and typed text (any script, Hangul included,
/// as the windowing layer composes it). Polled once per frame; the engine drains it at the start of its frame.
/// </summary>
internal sealed class WindowInputSource : IInputSource
{
    private readonly PointerTracker _pointer = new();
    private readonly KeyTracker _keys = new();
    private readonly StringBuilder _typed = new();
    private readonly Dictionary<Keys, int> _downs = [];
    private readonly List<InputEvent> _pending = [];

    /// <summary>Called with each character the window reports; control characters arrive as keys instead.</summary>
    public void OnTextInput(char character)
    {
        if (!char.IsControl(character))
            _typed.Append(character);
    }

    /// <summary>Called with each key the window reports going down (repeats of a held key included).</summary>
    public void OnKeyDown(Keys key) => _downs[key] = _downs.GetValueOrDefault(key) + 1;

    public void Poll(MouseState mouse, KeyboardState keyboard, Letterbox letterbox, bool focused)
    {
        if (_typed.Length > 0)
        {
            _pending.Add(new InputEvent(InputEventKind.Text, Text: _typed.ToString()));
            _typed.Clear();
        }
        _keys.Update(key => focused && keyboard.IsKeyDown(key), key => focused ? _downs.GetValueOrDefault(key) : 0, _pending);
        _downs.Clear();
        _pointer.Update(new Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed, mouse.ScrollWheelValue, letterbox, _pending);
    }

    public void ReadEvents(List<InputEvent> events)
    {
        events.AddRange(_pending);
        _pending.Clear();
    }
}

/*
 * Reduces one frame's events to state that can be polled. BeginFrame clears the per-frame values,
 * reads the source and passes each event to Apply in order; EventSystem then walks the same Events
 * list. PointerPosition and PointerHeld carry over from frame to frame, while presses, releases,
 * scroll and text last for one.
 */
using System.Numerics;
using System.Text;

namespace Hexstone.Engine;

/// <summary>This frame's input: the events read from the source and the pointer and key state they leave.</summary>
internal sealed class InputState
{
    private readonly List<InputEvent> _events = [];
    /// <summary>
    /// Indexed by the key's numeric value, so the Key values must run from zero without gaps.
    /// </summary>
    private readonly bool[] _keysDown = new bool[Enum.GetValues<Key>().Length];
    private readonly StringBuilder _text = new();

    /// <summary>
    /// This is the live list, which the next BeginFrame empties and refills.
    /// </summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    public float ScrollDelta { get; private set; }

    public string TextTyped { get; private set; } = string.Empty;

    /// <summary>
    /// True only in the frame of a key-down event, not for as long as the key is held.
    /// </summary>
    public bool KeyDown(Key key) => _keysDown[(int)key];

    /// <summary>Hides this frame's press of the key from scripts, for a widget that has already acted on it.</summary>
    public void ConsumeKeyDown(Key key) => _keysDown[(int)key] = false;

    public void BeginFrame(IInputSource source)
    {
        _events.Clear();
        Array.Clear(_keysDown);
        _text.Clear();
        PointerDown = false;
        PointerUp = false;
        ScrollDelta = 0f;
        // Must follow the clearing, since the source appends to the list.
        source.ReadEvents(_events);
        foreach (var inputEvent in _events)
        {
            Apply(inputEvent);
        }

        TextTyped = _text.Length == 0 ? string.Empty : _text.ToString();
    }

    private void Apply(InputEvent inputEvent)
    {
        // A press and release within one frame leave PointerDown and PointerUp both true and
        // PointerHeld false.
        switch (inputEvent.Kind)
        {
            case InputEventKind.PointerDown:
                PointerPosition = inputEvent.Position;
                PointerDown = true;
                PointerHeld = true;
                break;
            case InputEventKind.PointerMove:
                PointerPosition = inputEvent.Position;
                break;
            case InputEventKind.PointerUp:
                PointerPosition = inputEvent.Position;
                PointerUp = true;
                PointerHeld = false;
                break;
            case InputEventKind.Scroll:
                PointerPosition = inputEvent.Position;
                // Several scrolls in a frame add up: 1 and 0.5 give 1.5.
                ScrollDelta += inputEvent.Scroll;
                break;
            case InputEventKind.KeyDown:
                _keysDown[(int)inputEvent.Key] = true;
                break;
            case InputEventKind.Text:
                _text.Append(inputEvent.Text);
                break;
        }
    }
}

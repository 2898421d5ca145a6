using System.Numerics;

namespace Hexstone.Engine;

/// <summary>
/// Input written by a test. Each call adds its events to the last frame scheduled so far (the next frame when
/// nothing is pending); <see cref="Drag"/> spreads its moves over frames of its own. One frame of events is
/// delivered per engine frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<List<InputEvent>> _frames = [];
    private Vector2 _position;

    /// <summary>Frames of scripted input not yet delivered.</summary>
    public int PendingFrames => _frames.Count;

    public void Press(Vector2 position) => Add(new InputEvent(InputEventKind.PointerDown, At(position)));

    public void Move(Vector2 position) => Add(new InputEvent(InputEventKind.PointerMove, At(position)));

    public void Release(Vector2 position) => Add(new InputEvent(InputEventKind.PointerUp, At(position)));

    /// <summary>A press and a release at one point, within one frame.</summary>
    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    public void Scroll(Vector2 position, float delta) =>
        Add(new InputEvent(InputEventKind.Scroll, At(position), Scroll: delta));

    /// <summary>Press at <paramref name="from"/>, then one move per frame over <paramref name="steps"/> frames, release at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            _frames.Add([]);
            Move(Vector2.Lerp(from, to, i / (float)steps));
        }

        Release(to);
    }

    /// <summary>A key press and release within one frame.</summary>
    public void PressKey(Key key)
    {
        Add(new InputEvent(InputEventKind.KeyDown, _position, Key: key));
        Add(new InputEvent(InputEventKind.KeyUp, _position, Key: key));
    }

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Add(new InputEvent(InputEventKind.Text, _position, Text: text));
    }

    void IInputSource.ReadEvents(List<InputEvent> events)
    {
        if (_frames.Count == 0)
        {
            return;
        }

        events.AddRange(_frames[0]);
        _frames.RemoveAt(0);
    }

    private Vector2 At(Vector2 position) => _position = position;

    private void Add(InputEvent inputEvent)
    {
        if (_frames.Count == 0)
        {
            _frames.Add([]);
        }

        _frames[^1].Add(inputEvent);
    }
}

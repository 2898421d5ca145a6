using System.Numerics;
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Controls;

/// <summary>
/// Turns the mouse as polled each frame into the touch-like events of the engine: press, move, release and wheel,
/// in reference-layout pixels. The left button is the finger; hovering moves are passed on too, so pointer enter and
/// exit work with a mouse.
/// </summary>
internal sealed class PointerTracker
{
    /// <summary>One detent of a wheel, in the units the framework counts.</summary>
    public const int WheelDetent = 120;

    private Vector2? _lastPosition;
    private bool _wasDown;
    private int? _lastWheel;

    public void Update(Vector2 windowPosition, bool leftDown, int wheelValue, Letterbox letterbox, List<InputEvent> into)
    {
        var wheelSteps = _lastWheel is { } previousWheel ? (wheelValue - previousWheel) / (float)WheelDetent : 0f;
        _lastWheel = wheelValue;
        if (!letterbox.TryToReference(windowPosition, out var position))
        {
            // Nothing is shown; a press in progress ends where it was last seen so no widget stays held.
            if (_wasDown && _lastPosition is { } last)
                into.Add(new InputEvent(InputEventKind.PointerUp, last));
            _wasDown = false;
            return;
        }

        if (_lastPosition != position)
            into.Add(new InputEvent(InputEventKind.PointerMove, position));
        if (leftDown && !_wasDown)
            into.Add(new InputEvent(InputEventKind.PointerDown, position));
        else if (!leftDown && _wasDown)
            into.Add(new InputEvent(InputEventKind.PointerUp, position));
        if (wheelSteps != 0)
            into.Add(new InputEvent(InputEventKind.Scroll, position, Scroll: wheelSteps));

        _lastPosition = position;
        _wasDown = leftDown;
    }
}

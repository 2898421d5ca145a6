using System.Numerics;

namespace Hexstone.Engine;

/// <summary>What a pointer handler is told: where the pointer is and was pressed, how it moved, what it pressed.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>The object whose handler took the press, if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The raycast hit under the pointer for this event.</summary>
    public RaycastHit? Hit { get; internal set; }
}

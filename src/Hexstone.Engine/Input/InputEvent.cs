using System.Numerics;

namespace Hexstone.Engine;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Scroll,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>
/// One thing the player did. Positions are reference-layout pixels with the origin at the top left; a scroll
/// carries its wheel delta, a key event its key, a text event the characters typed.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, float Scroll = 0f, Key Key = default, string? Text = null);

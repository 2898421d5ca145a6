namespace Hexstone.Engine;

/// <summary>The keys the game reacts to. <see cref="Back"/> is the back key (Escape on a desktop).</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
}

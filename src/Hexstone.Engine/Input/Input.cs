using System.Numerics;

namespace Hexstone.Engine;

/// <summary>This frame's pointer, keys and typed text.</summary>
public static class Input
{
    private static InputState State => EngineRuntime.Current.Input;

    /// <summary>Reference-layout pixels, origin at the top left.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>True in the frame the pointer was pressed.</summary>
    public static bool GetPointerDown() => State.PointerDown;

    /// <summary>True in the frame the pointer was released.</summary>
    public static bool GetPointerUp() => State.PointerUp;

    public static bool GetPointerHeld() => State.PointerHeld;

    public static float ScrollDelta => State.ScrollDelta;

    /// <summary>True in the frame the back key (Escape) was pressed.</summary>
    public static bool BackPressed => State.KeyDown(Key.Back);

    /// <summary>The characters typed this frame.</summary>
    public static string TextTyped => State.TextTyped;
}

using Microsoft.Xna.Framework.Input;

namespace Hexstone.Engine.MonoGame.Controls;

/// <summary>
/// Key presses and releases of the keys the game knows, found by comparing this frame's keyboard with the last. A
/// tap shorter than a frame leaves no trace in the polled keyboard, so the window's key-down events are passed in
/// too, and such a tap is reported as a press and a release in the same frame.
/// </summary>
internal sealed class KeyTracker
{
    private static readonly (Keys Physical, Key Game)[] Map =
    [
        (Keys.Escape, Key.Back),
        (Keys.Enter, Key.Enter),
        (Keys.Back, Key.Backspace),
        (Keys.Delete, Key.Delete),
        (Keys.Tab, Key.Tab),
        (Keys.Space, Key.Space),
        (Keys.Left, Key.Left),
        (Keys.Right, Key.Right),
        (Keys.Up, Key.Up),
        (Keys.Down, Key.Down),
        (Keys.Home, Key.Home),
        (Keys.End, Key.End),
    ];

    private readonly bool[] _down = new bool[Map.Length];

    /// <param name="isDown">Whether a key is held now.</param>
    /// <param name="pressedSinceLastUpdate">Whether the window reported the key going down since the last update.</param>
    public void Update(Func<Keys, bool> isDown, Func<Keys, bool> pressedSinceLastUpdate, List<InputEvent> into)
    {
        for (var i = 0; i < Map.Length; i++)
        {
            var now = isDown(Map[i].Physical);
            if (now != _down[i])
            {
                into.Add(new InputEvent(now ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: Map[i].Game));
                _down[i] = now;
            }
            else if (!now && pressedSinceLastUpdate(Map[i].Physical))
            {
                into.Add(new InputEvent(InputEventKind.KeyDown, Key: Map[i].Game));
                into.Add(new InputEvent(InputEventKind.KeyUp, Key: Map[i].Game));
            }
        }
    }
}

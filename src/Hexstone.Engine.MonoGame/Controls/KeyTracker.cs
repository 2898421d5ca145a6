using Microsoft.Xna.Framework.Input;

namespace Hexstone.Engine.MonoGame.Controls;

/// <summary>Key presses and releases of the keys the game knows, found by comparing this frame's keyboard with the last.</summary>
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

    public void Update(Func<Keys, bool> isDown, List<InputEvent> into)
    {
        for (var i = 0; i < Map.Length; i++)
        {
            var now = isDown(Map[i].Physical);
            if (now == _down[i]) continue;
            into.Add(new InputEvent(now ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: Map[i].Game));
            _down[i] = now;
        }
    }
}

using Microsoft.Xna.Framework.Input;

namespace Hexstone.Engine.MonoGame.Controls;

/// <summary>
/// Key presses and releases of the keys the game knows, found by comparing this frame's keyboard with the last. A
/// tap shorter than a frame leaves no trace in the polled keyboard, so the window's key-down events are passed in
/// too, and such a tap is reported as a press and a release in the same frame. The editing keys repeat while held,
/// as the window repeats them, so holding Backspace keeps deleting; the back key never repeats, or holding it would
/// open and close the quit question over and over.
/// </summary>
internal sealed class KeyTracker
{
    private static readonly (Keys Physical, Key Game, bool Repeats)[] Map =
    [
        (Keys.Escape, Key.Back, false),
        (Keys.Enter, Key.Enter, false),
        (Keys.Back, Key.Backspace, true),
        (Keys.Delete, Key.Delete, true),
        (Keys.Tab, Key.Tab, false),
        (Keys.Space, Key.Space, false),
        (Keys.Left, Key.Left, true),
        (Keys.Right, Key.Right, true),
        (Keys.Up, Key.Up, true),
        (Keys.Down, Key.Down, true),
        (Keys.Home, Key.Home, false),
        (Keys.End, Key.End, false),
    ];

    private readonly bool[] _down = new bool[Map.Length];

    /// <param name="isDown">Whether a key is held now.</param>
    /// <param name="downsSinceLastUpdate">How often the window reported the key going down since the last update, repeats included.</param>
    public void Update(Func<Keys, bool> isDown, Func<Keys, int> downsSinceLastUpdate, List<InputEvent> into)
    {
        for (var i = 0; i < Map.Length; i++)
        {
            var (physical, key, repeats) = Map[i];
            var now = isDown(physical);
            var downs = downsSinceLastUpdate(physical);
            if (now != _down[i])
            {
                into.Add(new InputEvent(now ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: key));
                _down[i] = now;
                // The first of this frame's downs is the press itself.
                downs--;
            }
            else if (!now && downs > 0)
            {
                into.Add(new InputEvent(InputEventKind.KeyDown, Key: key));
                into.Add(new InputEvent(InputEventKind.KeyUp, Key: key));
                continue;
            }

            for (var repeat = 0; now && repeats && repeat < downs; repeat++)
                into.Add(new InputEvent(InputEventKind.KeyDown, Key: key));
        }
    }
}

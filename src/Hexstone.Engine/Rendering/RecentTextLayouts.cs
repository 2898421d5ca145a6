using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// The layouts made lately on this thread, shared by every label: a label given a string another label showed a
/// moment ago (a damage number, a counter) takes that layout instead of making its own. Layouts are immutable, so
/// sharing them is safe; the store is emptied when full.
/// </summary>
internal static class RecentTextLayouts
{
    private const int Capacity = 512;

    // Per thread: each engine lays out on the thread that runs its frames, and tests run engines side by side.
    [ThreadStatic]
    private static Dictionary<Key, TextLayoutResult>? recent;

    public static TextLayoutResult Get(string text, TextSettings settings, Vector2 box, IFontService fonts)
    {
        recent ??= new Dictionary<Key, TextLayoutResult>(Capacity);
        var key = new Key(text, settings, box, fonts, fonts.DefaultFont);
        if (!recent.TryGetValue(key, out var result))
        {
            if (recent.Count >= Capacity)
            {
                recent.Clear();
            }

            result = TextLayout.Layout(text, settings, box, fonts);
            recent.Add(key, result);
        }

        return result;
    }

    private readonly record struct Key(string Text, TextSettings Settings, Vector2 Box, IFontService Fonts, string DefaultFont);
}

using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// What the first labels would otherwise pay for once, on the thread that draws the first frame: the rasterizer's
/// first glyph, in the bold and outlined shapes labels use, and a line's layout, which compile the code they run.
/// Done on a spare core with the font loaded ahead; what it makes is only a few glyphs' metrics kept in the font.
/// </summary>
internal static class FirstTextWarmup
{
    /// <summary>A label's size in pixels.</summary>
    private const int Size = 24;

    /// <param name="fonts">A font service of its own: the game's caches are filled on the thread that draws.</param>
    public static void Run(GameFont font, IFontService fonts)
    {
        GlyphQuads.Shape(font, Size, 'A', GlyphShape.Outlined(bold: true, rasterPixels: 1));
        TextLayout.Layout("Aa", new TextSettings { Font = font.Name, Size = Size }, new Vector2(Size * 10, Size * 2), fonts);
    }
}

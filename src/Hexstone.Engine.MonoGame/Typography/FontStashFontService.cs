using System.Text;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// The engine's font metrics from the game's real typeface. Text is measured and drawn from the same glyphs at the
/// same whole pixel size (the run's size, scaled as a whole on screen), so a laid-out line is exactly as wide as
/// the layout thought. Kerning is off for the same reason: a run is its advances summed. Bold glyphs are the regular
/// ones drawn twice, <see cref="BoldShift"/> of the size apart, so each is that much wider.
/// </summary>
public sealed class FontStashFontService(GameFont font) : IFontService
{
    public const string FontName = "NanumSquareRound";

    /// <summary>How far the second copy of a bold glyph sits to the right, as a share of the size.</summary>
    public const float BoldShift = 1f / 28f;

    private readonly Dictionary<(int Size, int CodePoint), float> _advances = [];

    public string DefaultFont => FontName;

    public GameFont Font => font;

    public bool HasFont(string name) => name == FontName;

    public float LineHeight(string name, float size) => font.AtSize(size).LineHeight * Stretch(size);

    public float Advance(string name, float size, bool bold, int codePoint) =>
        AdvanceAtRasterSize(GameFont.RasterSize(size), codePoint) * Stretch(size) + Emboldening(size, bold);

    public float MeasureWidth(string name, float size, bool bold, ReadOnlySpan<char> text)
    {
        var raster = GameFont.RasterSize(size);
        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += AdvanceAtRasterSize(raster, rune.Value);
            count++;
        }
        return width * Stretch(size) + count * Emboldening(size, bold);
    }

    private static float Emboldening(float size, bool bold) => bold && size > 0 && float.IsFinite(size) ? size * BoldShift : 0;

    /// <summary>How much a run drawn at its whole raster size is scaled to reach its exact size.</summary>
    public static float Stretch(float size) => size > 0 && float.IsFinite(size) ? size / GameFont.RasterSize(size) : 0;

    private float AdvanceAtRasterSize(int raster, int codePoint)
    {
        if (!_advances.TryGetValue((raster, codePoint), out var advance))
        {
            advance = font.AtSize(raster).MeasureString(new Rune(codePoint).ToString()).X;
            _advances.Add((raster, codePoint), advance);
        }
        return advance;
    }
}

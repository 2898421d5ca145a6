using System.Text;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// The engine's font metrics from the game's real typefaces. Text is measured and drawn from the same glyphs at the
/// same whole pixel size (the run's size, scaled as a whole on screen), so a laid-out line is exactly as wide as
/// the layout thought. Kerning is off for the same reason: a run is its advances summed. Bold glyphs are the regular
/// ones drawn twice, <see cref="BoldShift"/> of the size apart, so each is that much wider.
/// </summary>
public sealed class FontStashFontService(FontCatalog catalog) : IFontService
{
    /// <summary>How far the second copy of a bold glyph sits to the right, as a share of the size.</summary>
    public const float BoldShift = 1f / 28f;

    private readonly Dictionary<(string Font, int Size, int CodePoint), float> _advances = [];
    private string _defaultFont = FontCatalog.DefaultFontName;

    /// <exception cref="ArgumentException">The catalog has no font of that name.</exception>
    public string DefaultFont
    {
        get => _defaultFont;
        set => _defaultFont = catalog.Contains(value)
            ? value
            : throw new ArgumentException($"no font named {value} among {string.Join(", ", catalog.Names)}", nameof(value));
    }

    public FontCatalog Catalog => catalog;

    public bool HasFont(string name) => catalog.Contains(name);

    /// <summary>The named font, or the default one when there is none of that name.</summary>
    public GameFont Font(string name) => catalog.Get(Resolve(name));

    private string Resolve(string name) => HasFont(name) ? name : _defaultFont;

    public float LineHeight(string name, float size) => Font(name).AtSize(size).LineHeight * Stretch(size);

    public float Advance(string name, float size, bool bold, int codePoint) =>
        AdvanceAtRasterSize(name, GameFont.RasterSize(size), codePoint) * Stretch(size) + Emboldening(size, bold);

    public float MeasureWidth(string name, float size, bool bold, ReadOnlySpan<char> text)
    {
        var raster = GameFont.RasterSize(size);
        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += AdvanceAtRasterSize(name, raster, rune.Value);
            count++;
        }
        return width * Stretch(size) + count * Emboldening(size, bold);
    }

    private static float Emboldening(float size, bool bold) => bold && size > 0 && float.IsFinite(size) ? size * BoldShift : 0;

    /// <summary>How much a run drawn at its whole raster size is scaled to reach its exact size.</summary>
    public static float Stretch(float size) => size > 0 && float.IsFinite(size) ? size / GameFont.RasterSize(size) : 0;

    private float AdvanceAtRasterSize(string name, int raster, int codePoint)
    {
        var font = Resolve(name);
        if (!_advances.TryGetValue((font, raster, codePoint), out var advance))
        {
            advance = catalog.Get(font).AtSize(raster).MeasureString(new Rune(codePoint).ToString()).X;
            _advances.Add((font, raster, codePoint), advance);
        }
        return advance;
    }
}

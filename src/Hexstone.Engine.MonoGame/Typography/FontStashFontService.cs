using System.Text;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// The engine's font metrics from the game's real typefaces. Text is measured and drawn from the same glyphs at the
/// same whole pixel size (the run's size, scaled as a whole on screen), so a laid-out line is exactly as wide as
/// the layout thought. Kerning is off for the same reason: a run is its advances summed. Bold glyphs are the regular
/// ones merged with a copy <see cref="BoldShift"/> of the size to the right, so each is that much wider. A character a
/// font lacks is measured and drawn in the default font when that one has it (a Hangul player name among Japanese
/// words), and lines are as tall in every font as in the default one, so a layout made for one language holds the
/// others. Glyphs asked for ahead of drawing wait here for the display to make them.
/// </summary>
public sealed class FontStashFontService(FontCatalog catalog) : IFontService
{
    /// <summary>How far the copy a bold glyph is merged with sits to the right, as a share of the size.</summary>
    public const float BoldShift = 1f / 28f;

    /// <summary>Advances per unit of size, by the font asked for, the whole size and the character.</summary>
    private readonly Dictionary<(string Font, int Size, int CodePoint), float> _advances = [];
    private readonly HashSet<GlyphRequest> _asked = [];
    private readonly Queue<GlyphRequest> _waiting = new();
    private string _defaultFont = FontCatalog.DefaultFontName;

    /// <exception cref="ArgumentException">The catalog has no font of that name.</exception>
    public string DefaultFont
    {
        get => _defaultFont;
        set => _defaultFont = catalog.Contains(value)
            ? value
            : throw new ArgumentException($"no font named {value} among {string.Join(", ", catalog.Names)}", nameof(value));
    }

    public bool HasFont(string name) => catalog.Contains(name);

    /// <summary>Kept until the display makes the glyphs, which it does a little each frame.</summary>
    public void Prepare(TextRunStyle style, float smallest, float largest, string characters)
    {
        var request = new GlyphRequest(style, Math.Min(smallest, largest), Math.Max(smallest, largest), characters);
        if (_asked.Add(request))
            _waiting.Enqueue(request);
    }

    /// <summary>The next glyphs asked to be made ready, oldest first.</summary>
    internal bool TryTakeRequest(out GlyphRequest request) => _waiting.TryDequeue(out request);

    /// <summary>The named font, or the current default one when there is none of that name.</summary>
    public GameFont Font(string name) => catalog.Get(Resolve(name));

    /// <summary>The font that draws the character for a label in the named font.</summary>
    public GameFont Face(string name, int codePoint)
    {
        var font = Font(name);
        if (font.HasGlyph(codePoint))
            return font;
        var fallback = catalog.Get(FontCatalog.DefaultFontName);
        return fallback.HasGlyph(codePoint) ? fallback : font;
    }

    public float LineHeight(string name, float size)
    {
        var reference = catalog.Get(FontCatalog.DefaultFontName);
        return reference.AtSize(size).LineHeight * reference.StretchFor(size);
    }

    public float Advance(string name, float size, bool bold, int codePoint) =>
        size > 0 && float.IsFinite(size) ? AdvancePerSize(Resolve(name), size, codePoint) * size + Emboldening(size, bold) : 0;

    public float MeasureWidth(string name, float size, bool bold, ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += Advance(name, size, bold, rune.Value);
        return width;
    }

    private string Resolve(string name) => HasFont(name) ? name : _defaultFont;

    private static float Emboldening(float size, bool bold) => bold ? size * BoldShift : 0;

    private float AdvancePerSize(string font, float size, int codePoint)
    {
        var key = (font, GameFont.RasterSize(size), codePoint);
        if (!_advances.TryGetValue(key, out var advance))
        {
            var face = Face(font, codePoint);
            var raster = face.RasterFor(size);
            advance = face.AtRaster(raster).MeasureString(new Rune(codePoint).ToString()).X * face.Scale / raster;
            _advances.Add(key, advance);
        }
        return advance;
    }
}

/// <summary>Glyphs asked to be made ready: the characters in a style at every size on screen in a range.</summary>
internal readonly record struct GlyphRequest(TextRunStyle Style, float Smallest, float Largest, string Characters);

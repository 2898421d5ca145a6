using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// One typeface, loaded from a TTF or OTF file at run time. Glyphs are rasterized on first use at each size, so any
/// text a player types shows without a prebuilt character set. A face fitted to a reference face draws its em as
/// large as the reference's and sits on the same baseline, so a size means the same in every language.
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>A glyph the face lacks shows as this box instead of vanishing.</summary>
    private const char MissingGlyph = '\u25A1';

    private readonly FontSystem _system;
    private readonly IFontSource _face;

    private GameFont(string name, FontSystem system, IFontSource face, float scale, float rise)
    {
        Name = name;
        _system = system;
        _face = face;
        Scale = scale;
        Rise = rise;
    }

    public string Name { get; }

    /// <summary>The rasterizer's size per laid-out size.</summary>
    public float Scale { get; }

    /// <summary>How far the glyphs are raised, as a share of the laid-out size, to stand on the reference's baseline.</summary>
    public float Rise { get; }

    /// <param name="reference">The face whose em and baseline this one is fitted to; none draws the face as it is.</param>
    public static GameFont Load(string path, string? reference = null)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"a font file is missing: {path}", path);
        var data = File.ReadAllBytes(path);
        var (scale, rise) = reference is null ? (1f, 0f) : Fit(FaceMetrics.Read(data), FaceMetrics.Read(File.ReadAllBytes(reference)));
        var loader = new KeepingLoader();
        var system = new FontSystem(new FontSystemSettings
        {
            FontLoader = loader,
        });
        system.UseKernings = false;
        system.AddFont(data);
        system.DefaultCharacter = MissingGlyph;
        return new GameFont(Path.GetFileNameWithoutExtension(path), system, loader.Face!, scale, rise);
    }

    private static (float Scale, float Rise) Fit(FaceMetrics face, FaceMetrics reference)
    {
        var scale = reference.EmPerSize / face.EmPerSize;
        return (scale, (face.AscentPerSize * scale) - reference.AscentPerSize);
    }

    /// <summary>The rasterizer's font for a laid-out size.</summary>
    public SpriteFontBase AtSize(float pixels) => AtRaster(RasterFor(pixels));

    public SpriteFontBase AtRaster(int raster) => _system.GetFont(raster);

    /// <summary>Fonts are kept per whole pixel size: sizes in between would each rasterize their own glyphs.</summary>
    public int RasterFor(float pixels) => RasterSize(pixels * Scale);

    /// <summary>How much a glyph drawn at its whole raster size is scaled to reach the laid-out size.</summary>
    public float StretchFor(float pixels) => pixels > 0 && float.IsFinite(pixels) ? pixels * Scale / RasterFor(pixels) : 0;

    /// <summary>Whether the face draws the character, rather than the box that stands for a missing glyph.</summary>
    public bool HasGlyph(int codePoint) => _face.GetGlyphId(codePoint) is not null;

    /// <summary>
    /// The character's glyph rasterized at a whole raster size, placed from the pen on the line's top as the
    /// rasterizer places it; the box that stands for a missing glyph when the face lacks it. None when it has no ink.
    /// </summary>
    internal GlyphCoverage? Coverage(int raster, int codePoint)
    {
        if ((_face.GetGlyphId(codePoint) ?? _face.GetGlyphId(MissingGlyph)) is not { } glyph)
            return null;
        _face.GetMetricsForSize(raster, out var ascent, out _, out _);
        _face.GetGlyphMetrics(glyph, raster, out _, out var x0, out var y0, out var x1, out var y1);
        if (x1 <= x0 || y1 <= y0)
            return null;
        const int border = GlyphCoverage.Border;
        var (inkWidth, inkHeight) = (x1 - x0, y1 - y0);
        var width = inkWidth + (2 * border);
        var alpha = new byte[width * (inkHeight + (2 * border))];
        _face.RasterizeGlyphBitmap(glyph, raster, alpha, border + (border * width), inkWidth, inkHeight, width);
        return new GlyphCoverage(width, inkHeight + (2 * border), alpha,
            new Microsoft.Xna.Framework.Vector2(x0 - border, ascent + y0 - border));
    }

    public static int RasterSize(float pixels) => float.IsFinite(pixels) ? Math.Max(1, (int)MathF.Round(pixels)) : 1;

    public void Dispose() => _system.Dispose();

    /// <summary>The rasterizer's own loader, keeping the face it loads so the face can be asked for glyphs.</summary>
    private sealed class KeepingLoader : IFontLoader
    {
        private readonly StbTrueTypeSharpLoader _loader = new(new StbTrueTypeSharpSettings());

        public IFontSource? Face { get; private set; }

        public IFontSource Load(byte[] data) => Face = _loader.Load(data);
    }
}

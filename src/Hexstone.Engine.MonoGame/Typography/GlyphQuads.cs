using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>Where one rasterized glyph is in the glyph atlas, and where its image sits from the pen.</summary>
internal readonly record struct GlyphQuad(Texture2D? Texture, XnaRectangle Source, XnaVector2 Offset)
{
    /// <summary>Whitespace and glyphs without ink draw nothing.</summary>
    public bool IsEmpty => Texture is null;
}

/// <summary>
/// One shape a glyph is drawn in: emboldened or not, and grown by an outline of so many quarter raster pixels
/// (none for the glyph itself). Quarters keep the outlines of sizes close together from each making its own shape.
/// </summary>
internal readonly record struct GlyphShape(bool Bold, int OutlineQuarters = 0)
{
    public static GlyphShape Outlined(bool bold, float rasterPixels) =>
        new(bold, Math.Max(1, (int)MathF.Round(rasterPixels * 4)));
}

/// <summary>
/// The quads of the game fonts' glyphs by font, raster size, code point and shape, each rasterized once, shaped and
/// packed into the atlas on first use, and kept. Drawing a label is then one sprite per glyph and layer, with no text
/// processing per frame.
/// </summary>
internal sealed class GlyphQuads : IDisposable
{
    private readonly Dictionary<(string Font, int Raster, int CodePoint, GlyphShape Shape), GlyphQuad> _quads = [];
    private readonly GlyphAtlas _atlas = new();

    public GlyphQuad Get(GraphicsDevice device, GameFont font, int raster, int codePoint, GlyphShape shape)
    {
        var key = (font.Name, raster, codePoint, shape);
        if (_quads.TryGetValue(key, out var quad))
            return quad;
        if (Shape(font, raster, codePoint, shape) is { } coverage)
        {
            var (texture, source) = _atlas.Add(device, coverage);
            quad = new GlyphQuad(texture, source, coverage.Offset);
        }

        _quads.Add(key, quad);
        return quad;
    }

    public void Dispose() => _atlas.Dispose();

    /// <summary>
    /// The glyph in the shape asked for: bold is the glyph merged with itself a bold shift to the right, an outline
    /// the (bold) glyph grown by the outline's width.
    /// </summary>
    internal static GlyphCoverage? Shape(GameFont font, int raster, int codePoint, GlyphShape shape)
    {
        var coverage = font.Coverage(raster, codePoint);
        if (coverage is null)
            return null;
        if (shape.Bold)
            coverage = coverage.Emboldened(BoldShiftPixels(font, raster));
        return shape.OutlineQuarters > 0 ? coverage.Dilated(shape.OutlineQuarters / 4f) : coverage;
    }

    /// <summary>The bold shift in the raster's pixels: a share of the laid-out size, which is the raster over the face's scale.</summary>
    internal static float BoldShiftPixels(GameFont font, int raster) => FontStashFontService.BoldShift * raster / font.Scale;
}

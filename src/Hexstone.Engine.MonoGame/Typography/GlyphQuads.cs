using System.Text;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>Where one rasterized glyph is in the font's texture, and where its image sits from the pen.</summary>
internal readonly record struct GlyphQuad(Texture2D? Texture, XnaRectangle Source, XnaVector2 Offset)
{
    /// <summary>Whitespace and glyphs without ink draw nothing.</summary>
    public bool IsEmpty => Texture is null;
}

/// <summary>
/// The quads of the game fonts' glyphs by font, raster size and code point, asked of the font once each (which
/// rasterizes the glyph on first use) and kept. Drawing a label is then one sprite per glyph, with no text
/// processing per frame.
/// </summary>
internal sealed class GlyphQuads
{
    private readonly Dictionary<(string Font, int Raster, int CodePoint), GlyphQuad> _quads = [];
    private readonly Capture _capture = new();

    public GlyphQuad Get(GraphicsDevice device, GameFont font, int raster, int codePoint)
    {
        if (_quads.TryGetValue((font.Name, raster, codePoint), out var quad))
            return quad;
        _capture.Begin(device);
        font.AtRaster(raster).DrawText(_capture, new Rune(codePoint).ToString(), XnaVector2.Zero, XnaColor.White);
        quad = _capture.Quad;
        _quads.Add((font.Name, raster, codePoint), quad);
        return quad;
    }

    /// <summary>Takes the one glyph sprite the font draws for a single character, instead of drawing it.</summary>
    private sealed class Capture : IFontStashRenderer
    {
        private GraphicsDevice? _device;

        public GlyphQuad Quad { get; private set; }

        public GraphicsDevice GraphicsDevice => _device ?? throw new InvalidOperationException("no graphics device");

        public void Begin(GraphicsDevice device)
        {
            _device = device;
            Quad = default;
        }

        public void Draw(Texture2D texture, XnaVector2 pos, XnaRectangle? src, XnaColor color, float rotation, XnaVector2 scale, float depth) =>
            Quad = new GlyphQuad(texture, src ?? texture.Bounds, pos);
    }
}

using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Hexstone.Engine.MonoGame.Typography;

/// <summary>
/// Texture pages the rasterized glyphs are packed into, row by row, premultiplied white so a sprite's colour tints
/// them. Every shape of every glyph shares the pages, so a label's shadow, outline and fill draw from one texture and
/// a screen of labels in few batches.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    /// <summary>
    /// A page holds the battle's numbers in both their shapes at every size they pass through, or a thousand Hangul
    /// syllables or kanji at label sizes, so a screen of text seldom moves between pages (each move breaks a batch).
    /// </summary>
    public const int PageSize = 2048;

    private readonly List<Texture2D> _pages = [];
    private Texture2D? _current;
    private XnaColor[] _upload = [];
    private int _x;
    private int _y;
    private int _rowHeight;

    public (Texture2D Texture, XnaRectangle Source) Add(GraphicsDevice device, GlyphCoverage glyph)
    {
        if (glyph.Width > PageSize || glyph.Height > PageSize)
            return (Upload(Page(device, Math.Max(glyph.Width, glyph.Height)), 0, 0, glyph), new XnaRectangle(0, 0, glyph.Width, glyph.Height));
        if (_x + glyph.Width > PageSize)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_current is null || _y + glyph.Height > PageSize)
        {
            _current = Page(device, PageSize);
            (_x, _y, _rowHeight) = (0, 0, 0);
        }

        var source = new XnaRectangle(_x, _y, glyph.Width, glyph.Height);
        var texture = Upload(_current, _x, _y, glyph);
        _x += glyph.Width;
        _rowHeight = Math.Max(_rowHeight, glyph.Height);
        return (texture, source);
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
        _current = null;
    }

    /// <summary>A new page; a glyph larger than a page gets one of its own.</summary>
    private Texture2D Page(GraphicsDevice device, int size)
    {
        var page = new Texture2D(device, size, size, false, SurfaceFormat.Color);
        // Cleared, so a quad's edge samples nothing but transparency beside its glyph.
        page.SetData(new XnaColor[size * size]);
        _pages.Add(page);
        return page;
    }

    private Texture2D Upload(Texture2D page, int x, int y, GlyphCoverage glyph)
    {
        var count = glyph.Width * glyph.Height;
        if (_upload.Length < count)
            _upload = new XnaColor[count];
        for (var i = 0; i < count; i++)
        {
            var a = glyph.Alpha[i];
            _upload[i] = new XnaColor(a, a, a, a);
        }

        page.SetData(0, new XnaRectangle(x, y, glyph.Width, glyph.Height), _upload, 0, count);
        return page;
    }
}

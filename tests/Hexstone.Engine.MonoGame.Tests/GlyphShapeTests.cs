/*
 * Rasterizes real glyphs and compares the outline and bold shapes, pixel by pixel, with a slow but
 * simple calculation of the same result. Pixels picks those whose coverage passes a condition,
 * Moved shifts them into the grown shape's coordinates, and Nearest gives the distance from a
 * point to the closest of them. Border collects the rim of a shape, which has to stay empty.
 */
using Hexstone.Engine.MonoGame.Typography;

namespace Hexstone.Engine.MonoGame.Tests;

/// <summary>
/// The shapes a glyph is drawn in, made on the CPU from its rasterized coverage: the outline shape must cover every
/// pixel within the outline's width of the glyph's ink and nothing far beyond it, and the bold shape must be the glyph
/// and its shifted copy laid over each other.
/// </summary>
public class GlyphShapeTests
{
    private static readonly GameFont Font = GameFont.Load(Path.Combine(ContentFolder.Fonts, FontCatalog.DefaultFontName + ".ttf"));

    [Theory]
    [InlineData('8', 24, 1.5f)]
    [InlineData('+', 40, 3f)]
    [InlineData('승', 56, 4.25f)]
    [InlineData('1', 12, 0.75f)]
    public void An_outline_covers_the_glyph_grown_by_its_width_and_ends_soon_after(char character, int raster, float width)
    {
        var glyph = Font.Coverage(raster, character)!;

        var outline = glyph.Dilated(width);

        // The outline's bitmap starts further up and left than the glyph's, so this difference is
        // the number of pixels added there. The size check below asks for as many again on the
        // right and bottom: growing by 3 turns 20 by 30 into 26 by 36.
        var grow = glyph.Offset - outline.Offset;
        Assert.Equal(grow.X, grow.Y);
        Assert.Equal((glyph.Width + (2 * (int)grow.X), glyph.Height + (2 * (int)grow.Y)), (outline.Width, outline.Height));
        // Partly covered pixels leave the exact edge of the ink open, so it is read three ways:
        // fully covered, at least half covered, and touched at all. Each reading has its own
        // demand below: full coverage, about half, and none.
        var full = Moved(Pixels(glyph, a => a == 255), grow);
        var edge = Moved(Pixels(glyph, a => a >= 128), grow);
        var faint = Moved(Pixels(glyph, a => a > 0), grow);
        for (var y = 0; y < outline.Height; y++)
        {
            for (var x = 0; x < outline.Width; x++)
            {
                if (Nearest(full, x, y) <= width)
                    Assert.True(outline.At(x, y) == 255, $"({x},{y}) is within {width} of the ink but covered {outline.At(x, y)}");
                if (Nearest(edge, x, y) <= width)
                    Assert.True(outline.At(x, y) >= 127, $"({x},{y}) is within {width} of the glyph's edge but covered {outline.At(x, y)}");
                // The extra pixel leaves room for a soft rim. Coverage between the bounds is not
                // checked.
                if (Nearest(faint, x, y) >= width + 1)
                    Assert.True(outline.At(x, y) == 0, $"({x},{y}) is beyond the outline but covered {outline.At(x, y)}");
            }
        }

        Assert.All(Border(outline), a => Assert.Equal(0, a));
    }

    [Theory]
    [InlineData('0', 30, 2f)]
    [InlineData('7', 47, 1.4f)]
    [InlineData('헥', 36, 0.6f)]
    public void Bold_is_the_glyph_laid_over_its_copy_moved_right_by_the_shift(char character, int raster, float shift)
    {
        var glyph = Font.Coverage(raster, character)!;

        var bold = glyph.Emboldened(shift);

        Assert.Equal((glyph.Width + (int)MathF.Ceiling(shift), glyph.Height, glyph.Offset), (bold.Width, bold.Height, bold.Offset));
        // A shift of 1.4 splits into 1 and 0.4, so a pixel of the copy takes 60% from the pixel
        // one to its left and 40% from the one two to its left.
        var whole = (int)MathF.Floor(shift);
        var part = shift - whole;
        for (var y = 0; y < bold.Height; y++)
        {
            for (var x = 0; x < bold.Width; x++)
            {
                var own = glyph.At(x, y) / 255f;
                // x - whole - 1 starts below zero, and x runs past the glyph's right side, so this
                // relies on At answering outside the bitmap.
                var moved = ((glyph.At(x - whole, y) * (1 - part)) + (glyph.At(x - whole - 1, y) * part)) / 255f;
                // Two layers leave uncovered only what both miss: 0.5 over 0.5 gives 0.5 + 0.5 -
                // 0.25 = 0.75, or 191 of 255. One step either way allows for rounding.
                Assert.InRange(bold.At(x, y), (int)(255 * (own + moved - (own * moved))) - 1, (int)(255 * (own + moved - (own * moved))) + 1);
            }
        }

        // A fractional shift still touches one more column, so 1.4 widens the ink by 2.
        Assert.Equal(InkWidth(glyph) + (int)MathF.Ceiling(shift), InkWidth(bold));
        Assert.All(Border(bold), a => Assert.Equal(0, a));
    }

    [Fact]
    public void A_bold_outlined_glyph_is_the_bold_glyph_grown()
    {
        var raster = 44;
        var shape = GlyphQuads.Shape(Font, raster, '5', GlyphShape.Outlined(bold: true, 2.5f))!;

        // The order matters: the glyph is thickened first and then grown, so the outline runs
        // around both copies.
        var expected = Font.Coverage(raster, '5')!.Emboldened(GlyphQuads.BoldShiftPixels(Font, raster)).Dilated(2.5f);

        Assert.Equal((expected.Width, expected.Height, expected.Offset), (shape.Width, shape.Height, shape.Offset));
        Assert.Equal(expected.Alpha, shape.Alpha);
    }

    [Fact]
    public void Whitespace_has_no_shape_and_a_missing_character_is_the_box()
    {
        Assert.Null(Font.Coverage(30, ' '));
        Assert.Null(GlyphQuads.Shape(Font, 30, ' ', GlyphShape.Outlined(bold: true, 2f)));

        // U+E000 is a private-use code point without a glyph in this font, so its coverage must be
        // that of the box, U+25A1.
        var missing = Font.Coverage(30, 0xE000)!;
        var box = Font.Coverage(30, '\u25A1')!;

        Assert.Equal((box.Width, box.Height, box.Offset), (missing.Width, missing.Height, missing.Offset));
        Assert.Equal(box.Alpha, missing.Alpha);
    }

    private static IEnumerable<(int X, int Y)> Pixels(GlyphCoverage glyph, Func<byte, bool> keep)
    {
        for (var y = 0; y < glyph.Height; y++)
        {
            for (var x = 0; x < glyph.Width; x++)
            {
                if (keep(glyph.At(x, y)))
                    yield return (x, y);
            }
        }
    }

    private static (int X, int Y)[] Moved(IEnumerable<(int X, int Y)> pixels, Microsoft.Xna.Framework.Vector2 by) =>
        pixels.Select(p => (p.X + (int)by.X, p.Y + (int)by.Y)).ToArray();

    /// <summary>
    /// With no pixels the distance is infinite, where Min would throw. A thin glyph without a fully
    /// covered pixel then simply passes the check for full coverage.
    /// </summary>
    private static float Nearest((int X, int Y)[] pixels, int x, int y) =>
        pixels.Length == 0 ? float.PositiveInfinity : pixels.Min(p => MathF.Sqrt(((p.X - x) * (p.X - x)) + ((p.Y - y) * (p.Y - y))));

    /// <summary>
    /// Counts from the first inked column to the last, gaps included. The glyph must have some ink,
    /// since Max and Min throw on an empty array.
    /// </summary>
    private static int InkWidth(GlyphCoverage glyph)
    {
        var columns = Pixels(glyph, a => a > 0).Select(p => p.X).ToArray();
        return columns.Max() - columns.Min() + 1;
    }

    /// <summary>
    /// Yields the coverage in a frame GlyphCoverage.Border pixels thick along all four sides.
    /// </summary>
    private static IEnumerable<byte> Border(GlyphCoverage glyph) =>
        Pixels(glyph, _ => true)
            .Where(p => p.X < GlyphCoverage.Border || p.Y < GlyphCoverage.Border
                || p.X >= glyph.Width - GlyphCoverage.Border || p.Y >= glyph.Height - GlyphCoverage.Border)
            .Select(p => glyph.At(p.X, p.Y));
}

/*
 * Checks the software drawing of ImageBuffer by painting one shape on a fresh buffer and reading
 * single pixels back. The shape calls return the buffer, so most tests create and paint in one
 * expression. Coordinates are continuous and a pixel is judged around its centre, so pixel 10
 * stands for 10.5; the sample points are chosen on either side of an edge with that in mind. Alpha
 * is the measure of coverage, because a new buffer starts out transparent.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Tests.Rendering;

public class ImageBufferTests
{
    private static readonly Color Red = Color.FromRgba(255, 0, 0);

    /// <summary>
    /// The circle's centre is the centre of pixel 10. Pixel 19 lies at 19.5, which is 9 away and so
    /// outside the radius of 8.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 255)]
    [InlineData(0, 0, 0)]
    [InlineData(19, 10, 0)]
    public void A_circle_covers_its_inside_only(int x, int y, int alpha)
    {
        var image = new ImageBuffer(21, 21).FillCircle(10.5f, 10.5f, 8, Red);

        Assert.Equal(alpha / 255f, image.GetPixel(x, y).A, 2);
    }

    /// <summary>
    /// Pixel (16, 16) has its centre 6 right and 6 down from the middle, a distance of about 8.49.
    /// The edge at 8.5 runs through that pixel, so its alpha must be neither full nor empty.
    /// </summary>
    [Fact]
    public void Circle_edges_are_partly_covered()
    {
        var image = new ImageBuffer(21, 21).FillCircle(10.5f, 10.5f, 8.5f, Red);

        var edge = image.GetPixel(16, 16).A;
        Assert.InRange(edge, 0.05f, 0.95f);
    }

    /// <summary>
    /// A thickness of 3 covers columns 0 to 2 and leaves column 3 clear, so the band grows inwards
    /// only.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1f)]
    [InlineData(2, 10, 1f)]
    [InlineData(3, 10, 0f)]
    [InlineData(10, 10, 0f)]
    public void An_outline_is_a_band_inside_the_edge(int x, int y, float alpha)
    {
        var image = new ImageBuffer(20, 20).OutlineRoundedRect(new Rect(0, 0, 20, 20), 4, 3, Red);

        Assert.Equal(alpha, image.GetPixel(x, y).A, 2);
    }

    /// <summary>
    /// The corner pixel's centre is about 7.8 from the arc's centre at (6, 6), beyond the radius of
    /// 6. Pixel (10, 0) lies on the straight part of the top edge.
    /// </summary>
    [Fact]
    public void Rounded_corners_stay_clear()
    {
        var image = new ImageBuffer(20, 20).FillRoundedRect(new Rect(0, 0, 20, 20), 6, Red);

        Assert.Equal(0f, image.GetPixel(0, 0).A);
        Assert.Equal(1f, image.GetPixel(10, 0).A);
    }

    /// <summary>
    /// The colour is taken at pixel centres: the first of ten is at 0.5 / 10 = 0.05 and the last at
    /// 0.95, so neither end colour is reached in full.
    /// </summary>
    [Theory]
    [InlineData(GradientDirection.TopToBottom, 5, 0, 0.05f)]
    [InlineData(GradientDirection.TopToBottom, 5, 9, 0.95f)]
    [InlineData(GradientDirection.LeftToRight, 9, 5, 0.95f)]
    public void Gradients_run_from_the_first_colour_to_the_second(GradientDirection direction, int x, int y, float blue)
    {
        var image = new ImageBuffer(10, 10).FillGradient(new Rect(0, 0, 10, 10), Red, Color.FromRgba(0, 0, 255),
            direction);

        Assert.Equal(blue, image.GetPixel(x, y).B, 2);
    }

    /// <summary>
    /// Half of red over opaque blue leaves 0.5 of each, and the alpha stays 0.5 + 1 * 0.5 = 1.
    /// </summary>
    [Fact]
    public void Translucent_shapes_blend_over_what_is_below()
    {
        var image = new ImageBuffer(4, 4).Fill(Color.FromRgba(0, 0, 255));

        image.FillRect(new Rect(0, 0, 4, 4), Red.WithAlpha(0.5f));

        var pixel = image.GetPixel(1, 1);
        Assert.Equal(0.5f, pixel.R, 2);
        Assert.Equal(0.5f, pixel.B, 2);
        Assert.Equal(1f, pixel.A, 2);
    }

    /// <summary>
    /// With radius 20 and a corner up, the flat sides are 20 * cos 30°, about 17.3, from the
    /// centre. Column 36 (at 36.5) is therefore inside and column 39 outside.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 1f)]
    [InlineData(20, 3, 1f)]
    [InlineData(2, 20, 0f)]
    [InlineData(36, 20, 1f)]
    [InlineData(39, 20, 0f)]
    [InlineData(0, 0, 0f)]
    public void A_hexagon_with_a_corner_up_covers_its_inside_only(int x, int y, float alpha)
    {
        var image = new ImageBuffer(41, 41).FillPolygon(PolygonPoints.Regular(new Vector2(20.5f, 20.5f), 20, 6), Red);

        Assert.Equal(alpha, image.GetPixel(x, y).A, 2);
    }

    /// <summary>
    /// The point straight below the centre at 16 is past the inner radius of 8 and falls between
    /// two tips, while the tip above still covers a point 18 away.
    /// </summary>
    [Theory]
    [InlineData(20, 2, 1f)]
    [InlineData(20, 20, 1f)]
    [InlineData(20, 36, 0f)]
    [InlineData(4, 34, 0f)]
    public void A_star_fills_its_tips_and_leaves_the_gaps_between_them(int x, int y, float alpha)
    {
        var image = new ImageBuffer(41, 41).FillPolygon(PolygonPoints.Star(new Vector2(20.5f, 20.5f), 20, 8), Red);

        Assert.Equal(alpha, image.GetPixel(x, y).A, 2);
    }

    [Theory]
    [InlineData(1, 10, 1f)]
    [InlineData(10, 10, 0f)]
    public void A_polygon_outline_is_a_band_inside_the_edge(int x, int y, float alpha)
    {
        Vector2[] square = [new(0, 0), new(20, 0), new(20, 20), new(0, 20)];
        var image = new ImageBuffer(20, 20).OutlinePolygon(square, 3, Red);

        Assert.Equal(alpha, image.GetPixel(x, y).A, 2);
    }

    /// <summary>
    /// Two corners enclose no area, so the call leaves the buffer as it was instead of throwing.
    /// </summary>
    [Fact]
    public void Fewer_than_three_corners_draw_nothing()
    {
        var image = new ImageBuffer(4, 4).FillPolygon([new(0, 0), new(4, 4)], Red);

        Assert.Equal(0f, image.GetPixel(1, 1).A);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    [InlineData(-1, 5)]
    public void Sizes_must_be_positive(int w, int h)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new ImageBuffer(w, h));
    }
}

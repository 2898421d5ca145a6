/*
 * Checks the draw commands that ImageGeometry makes for each way of showing an image: simple,
 * sliced, tiled, filled and flipped. Shape builds an image with the framed test sprite, Emit
 * collects its commands in a new list, and Bounds or AreaAndCentroid turns the result back into
 * local units for comparison. Local y runs up while a sprite's source y runs down, so the bottom
 * of the rect pairs with the largest source y. Keep that in mind when reading the expected source
 * rects.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Tests.Rendering;

/// <summary>
/// Shapes are drawn through a plain y flip (local y up, view y down); corners and vertices are read back in local
/// units.
/// </summary>
public class ImageGeometryTests
{
    /// <summary>
    /// The source starts at (100, 200) rather than zero, so a lost atlas offset shows up. The 30 px
    /// size with borders of 10 gives nine equal slices.
    /// </summary>
    private static readonly Sprite Framed = new("frame", 3, new Rect(100, 200, 30, 30), new Vector2(0.5f, 0.5f),
        border: SliceBorder.All(10));

    [Fact]
    public void A_simple_image_maps_the_whole_sprite_onto_the_rect()
    {
        var quad = Assert.Single(Emit(Shape(new Rect(10, 20, 100, 50))).Commands.ToArray());

        Assert.Equal(new Rect(100, 200, 30, 30), quad.Source);
        Assert.Equal(new Rect(10, 20, 100, 50), Bounds(quad));
        Assert.Equal(3, quad.TextureId);
    }

    /// <summary>
    /// At 10 by 10 two borders of 10 do not fit, so each is halved to 5. The bands between them
    /// have no size and are left out, which leaves four quads.
    /// </summary>
    [Theory]
    [InlineData(100f, 60f, true, 9, 10f)]
    [InlineData(100f, 60f, false, 8, 10f)]
    [InlineData(10f, 10f, true, 4, 5f)]
    public void Sliced_keeps_corners_and_shrinks_them_when_the_rect_is_too_small(float w, float h, bool fillCenter,
        int quads, float corner)
    {
        var list = Emit(Shape(new Rect(0, 0, w, h)) with { Type = ImageType.Sliced, FillCenter = fillCenter });

        var commands = list.Commands.ToArray();
        Assert.Equal(quads, commands.Length);
        Assert.Equal(new Rect(0, 0, corner, corner), Bounds(commands[0]));
        // The first quad is the bottom left corner, whose source is the lowest row, 200 + 20. The
        // source stays 10 by 10 even where the corner is drawn at 5.
        Assert.Equal(new Rect(100, 220, 10, 10), commands[0].Source);
    }

    /// <summary>
    /// Tiles keep the sprite's size of 30, so 70 holds two whole ones and a rest of 10. The last
    /// source is cut to the same 10 instead of squeezing the whole sprite in.
    /// </summary>
    [Fact]
    public void Tiled_repeats_the_sprite_and_cuts_the_last_tile()
    {
        var commands = Emit(Shape(new Rect(0, 0, 70, 30)) with { Type = ImageType.Tiled }).Commands.ToArray();

        Assert.Equal([0f, 30f, 60f], commands.Select(c => Bounds(c).X));
        Assert.Equal(new Rect(60, 0, 10, 30), Bounds(commands[2]));
        Assert.Equal(new Rect(100, 200, 10, 30), commands[2].Source);
    }

    /// <summary>
    /// A quarter is cut from both the rect and the source, so the picture is revealed and not
    /// squashed. From the right, 25 of 100 units begin at 75 and 7.5 of 30 pixels at 130 - 7.5 =
    /// 122.5; from the bottom, the source begins at 230 - 7.5 = 222.5.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 25f, 40f, 100f, 200f, 7.5f, 30f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 75f, 0f, 25f, 40f, 122.5f, 200f, 7.5f, 30f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 0f, 100f, 10f, 100f, 222.5f, 30f, 7.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 30f, 100f, 10f, 100f, 200f, 30f, 7.5f)]
    public void Linear_fills_show_the_fraction_from_their_origin(FillMethod method, FillOrigin origin,
        float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var shape = Shape(new Rect(0, 0, 100, 40)) with
        {
            Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = 0.25f,
        };

        var quad = Assert.Single(Emit(shape).Commands.ToArray());

        Assert.Equal(new Rect(x, y, w, h), Bounds(quad));
        Assert.Equal(new Rect(sx, sy, sw, sh), quad.Source);
    }

    /// <summary>
    /// The sweep follows the rect's proportions, not true angles: an eighth from the top reaches
    /// the corner, a triangle of 40 * 20 / 2 = 400, which is an eighth of 3200. A true 45 degrees
    /// would cover only 200. The side of the centroid then shows where the sweep began and which
    /// way it went.
    /// </summary>
    [Theory]
    [InlineData(0.125f, FillOrigin.Top, true, 1, 1)]
    [InlineData(0.25f, FillOrigin.Top, true, 1, 1)]
    [InlineData(0.25f, FillOrigin.Top, false, -1, 1)]
    [InlineData(0.25f, FillOrigin.Bottom, true, -1, -1)]
    [InlineData(0.5f, FillOrigin.Right, true, 0, -1)]
    [InlineData(0.875f, FillOrigin.Left, true, 1, 1)]
    public void Radial_fill_covers_its_share_of_the_rect_on_the_swept_side(float amount, FillOrigin origin,
        bool clockwise, int sideX, int sideY)
    {
        var rect = new Rect(0, 0, 80, 40);
        var shape = Shape(rect) with
        {
            Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = origin, FillAmount = amount,
            FillClockwise = clockwise,
        };

        var list = Emit(shape);

        var mesh = Assert.Single(list.Commands.ToArray());
        Assert.Equal(DrawCommandKind.Mesh, mesh.Kind);
        var (area, centroid) = AreaAndCentroid(list.Vertices.ToArray());
        Assert.Equal(amount * rect.Width * rect.Height, area, 2);
        Assert.Equal(sideX, Side(centroid.X - rect.Center.X));
        Assert.Equal(sideY, Side(centroid.Y - rect.Center.Y));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, 0f)]
    [InlineData(-5f, 10f)]
    [InlineData(10f, -5f)]
    public void Zero_or_negative_rects_draw_nothing(float w, float h)
    {
        foreach (var type in Enum.GetValues<ImageType>())
        {
            Assert.Empty(Emit(Shape(new Rect(0, 0, w, h)) with { Type = type }).Commands.ToArray());
        }
    }

    /// <summary>
    /// A vertical mirror equals a horizontal one plus a half turn, and both mirrors together equal
    /// the half turn alone. Only the horizontal flag is therefore needed, and the determinant stays
    /// positive because the transform itself never mirrors here.
    /// </summary>
    [Theory]
    [InlineData(SpriteFlip.None, SpriteFlip.None)]
    [InlineData(SpriteFlip.Horizontal, SpriteFlip.Horizontal)]
    [InlineData(SpriteFlip.Vertical, SpriteFlip.Horizontal)]
    [InlineData(SpriteFlip.Horizontal | SpriteFlip.Vertical, SpriteFlip.None)]
    public void Flips_mirror_the_sprite_in_place(SpriteFlip flip, SpriteFlip flagged)
    {
        var rect = new Rect(10, 20, 100, 50);

        var quad = Assert.Single(Emit(Shape(rect) with { Flip = flip }).Commands.ToArray());

        Assert.Equal(rect, Bounds(quad));
        Assert.Equal(flagged, quad.Flip);
        Assert.True(quad.Transform.GetDeterminant() > 0);
    }

    /// <summary>
    /// EmitWhole takes a direct route for a whole sprite and must match Emit to the last bit, under
    /// a rotated and scaled view too. The rows with zero width and zero alpha hold it to the same
    /// treatment of images with nothing to see.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 100f, 50f, 1f)]
    [InlineData(-0.37f, -0.2f, 0.74f, 0.41f, 0.5f)]
    [InlineData(0f, 0f, 0f, 5f, 1f)]
    [InlineData(0f, 0f, 5f, 5f, 0f)]
    public void A_whole_sprite_gives_exactly_the_command_of_a_simple_image(float x, float y, float w, float h, float alpha)
    {
        var toView = Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateScale(108f, -108f) * Matrix3x2.CreateTranslation(540, 960);
        var color = new Color(0.2f, 0.4f, 0.6f, alpha);
        var shape = new ImageShape(Framed, new Rect(x, y, w, h), toView, color);
        var whole = new DrawList();

        ImageGeometry.EmitWhole(whole, Framed, shape.LocalRect, toView, color);

        Assert.Equal(Emit(shape).Commands.ToArray(), whole.Commands.ToArray());
    }

    /// <summary>
    /// The flip is its own inverse, so the helpers below use the same matrix to get from view back
    /// to local units.
    /// </summary>
    private static readonly Matrix3x2 YFlip = Matrix3x2.CreateScale(1, -1);

    private static ImageShape Shape(Rect rect) => new(Framed, rect, YFlip, Color.White);

    private static DrawList Emit(ImageShape shape)
    {
        var list = new DrawList();
        ImageGeometry.Emit(list, shape);
        return list;
    }

    /// <summary>
    /// Sends the corners of the unit square through the command's transform and back through the
    /// flip, then takes their extent. A turned or mirrored quad thus gives the same rect as a plain
    /// one. Rounding removes float noise, as the tests compare rects for equality.
    /// </summary>
    private static Rect Bounds(DrawCommand quad)
    {
        var corners = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }
            .Select(c => Vector2.Transform(Vector2.Transform(c, quad.Transform), YFlip)).ToArray();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new Rect(Round(min.X), Round(min.Y), Round(max.X - min.X), Round(max.Y - min.Y));
    }

    private static float Round(float v) => MathF.Round(v, 3);

    /// <summary>
    /// Offsets under half a unit count as centred. The smallest real lean tested is about 0.95, for
    /// the 0.875 fill.
    /// </summary>
    private static int Side(float delta) => MathF.Abs(delta) < 0.5f ? 0 : Math.Sign(delta);

    /// <summary>
    /// Reads the vertices as separate triangles, three each, so their number must be a multiple of
    /// three. The absolute value makes the winding irrelevant, and each triangle's centre is
    /// weighted by its area. A total area of zero would give a centroid that is not a number.
    /// </summary>
    private static (float Area, Vector2 Centroid) AreaAndCentroid(DrawVertex[] vertices)
    {
        float area = 0;
        var weighted = Vector2.Zero;
        for (var i = 0; i < vertices.Length; i += 3)
        {
            var (a, b, c) = (Vector2.Transform(vertices[i].Position, YFlip), Vector2.Transform(vertices[i + 1].Position, YFlip),
                Vector2.Transform(vertices[i + 2].Position, YFlip));
            var t = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            area += t;
            weighted += (a + b + c) / 3 * t;
        }

        return (area, weighted / area);
    }
}

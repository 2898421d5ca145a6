/*
 * Turns one sprite image into draw commands appended to a DrawList. Emit drops empty or invisible
 * shapes, folds any flip into the view matrix and picks one builder by image type. The sliced,
 * tiled and linear-fill builders only work out pairs of local rectangle and normalized sprite
 * range, and EmitPart turns each pair into a quad; a partial radial fill adds a triangle mesh
 * instead. EmitWhole is a separate entry that skips the shape and its modes. Nothing is kept
 * between calls, so what is drawn depends on the arguments alone.
 */
using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>Turns an <see cref="ImageShape"/> into quads (or, for radial fills, triangles) of a draw list.</summary>
public static class ImageGeometry
{
    public static void Emit(DrawList list, in ImageShape shape)
    {
        var rect = shape.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0 || shape.Color.A <= 0)
        {
            return;
        }

        // Matrix3x2 transforms row vectors, so the left factor applies first: the mirror acts in
        // local space, before the view transform. Because it covers whatever the builders emit, a
        // horizontal flip also moves a Left fill origin to the right and makes a clockwise sweep
        // run the other way.
        var toView = Mirror(rect, shape.Flip) * shape.LocalToView;
        switch (shape.Type)
        {
            // Without a border there is nothing to slice, so such a shape falls through to the
            // default arm and becomes one stretched quad.
            case ImageType.Sliced when !shape.Sprite.Border.IsNone:
                EmitSliced(list, shape, toView);
                break;
            case ImageType.Tiled:
                EmitTiled(list, shape, toView);
                break;
            case ImageType.Filled when shape.FillMethod == FillMethod.Radial360:
                EmitRadial(list, shape, toView);
                break;
            case ImageType.Filled:
                EmitLinearFill(list, shape, toView);
                break;
            default:
                EmitPart(list, shape, toView, rect, 0, 0, 1, 1);
                break;
        }
    }

    /// <summary>
    /// The whole sprite, unmirrored, into the local rectangle <paramref name="rect"/>: what most world sprites draw,
    /// without the shape the other modes need worked out first.
    /// </summary>
    public static void EmitWhole(DrawList list, Sprite sprite, Rect rect, Matrix3x2 localToView, Color color)
    {
        if (rect.Width > 0 && rect.Height > 0 && color.A > 0)
        {
            list.AddQuad(sprite.TextureId, sprite.Source, UnitToLocal(rect) * localToView, color);
        }
    }

    /// <summary>
    /// Draws the part of the sprite between normalized (u0, v0) and (u1, v1) (v up) into the local rectangle
    /// <paramref name="part"/>.
    /// </summary>
    private static void EmitPart(DrawList list, in ImageShape shape, Matrix3x2 toView, Rect part,
        float u0, float v0, float u1, float v1)
    {
        // Callers rely on this to drop empty parts, such as a slice with no border on one side or
        // a linear fill at amount 0.
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        var src = shape.Sprite.Source;
        // Source pixels run down while v runs up, so the upper bound v1 gives the source's top
        // row. For a 40-pixel-high source, v 0 to 0.25 starts 30 rows down and takes 10: the
        // bottom quarter.
        var source = new Rect(src.X + u0 * src.Width, src.Y + (1 - v1) * src.Height, (u1 - u0) * src.Width,
            (v1 - v0) * src.Height);
        list.AddQuad(shape.Sprite.TextureId, source, UnitToLocal(part) * toView, shape.Color);
    }

    /// <summary>The unit square of a quad command (y down) onto a local rectangle (y up).</summary>
    private static Matrix3x2 UnitToLocal(Rect rect) =>
        new(rect.Width, 0, 0, -rect.Height, rect.X, rect.Y + rect.Height);

    private static void EmitSliced(DrawList list, in ImageShape shape, Matrix3x2 toView)
    {
        var rect = shape.LocalRect;
        var sprite = shape.Sprite;
        var b = sprite.Border;
        var left = b.Left * shape.UnitsPerPixel;
        var right = b.Right * shape.UnitsPerPixel;
        var bottom = b.Bottom * shape.UnitsPerPixel;
        var top = b.Top * shape.UnitsPerPixel;
        // Borders wider than the rectangle shrink together to keep their proportion. With 30 + 30
        // in a width of 40 the factor is 2/3, so each side gets 20 and the middle column has no
        // width left.
        var shrinkX = left + right > rect.Width ? rect.Width / (left + right) : 1f;
        var shrinkY = bottom + top > rect.Height ? rect.Height / (bottom + top) : 1f;
        left *= shrinkX;
        right *= shrinkX;
        bottom *= shrinkY;
        top *= shrinkY;

        Span<float> xs = [rect.X, rect.X + left, rect.X + rect.Width - right, rect.X + rect.Width];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.Y + rect.Height - top, rect.Y + rect.Height];
        var w = sprite.Source.Width;
        var h = sprite.Source.Height;
        // These fractions come from the unshrunk border in sprite pixels, so a shrunken corner
        // shows its whole artwork squeezed, not cropped.
        Span<float> us = [0, b.Left / w, 1 - b.Right / w, 1];
        Span<float> vs = [0, b.Bottom / h, 1 - b.Top / h, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Row 1, column 1 is the centre slice; skipping it leaves a hollow frame.
                if (row == 1 && col == 1 && !shape.FillCenter)
                {
                    continue;
                }

                var part = Rect.FromMinMax(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]));
                EmitPart(list, shape, toView, part, us[col], vs[row], us[col + 1], vs[row + 1]);
            }
        }
    }

    private static void EmitTiled(DrawList list, in ImageShape shape, Matrix3x2 toView)
    {
        var rect = shape.LocalRect;
        var tileW = shape.Sprite.Source.Width * shape.UnitsPerPixel;
        var tileH = shape.Sprite.Source.Height * shape.UnitsPerPixel;
        // The loops below advance by the tile size, so a zero or negative step would never reach
        // the far edge.
        if (tileW <= 0 || tileH <= 0)
        {
            return;
        }

        for (var y = rect.Y; y < rect.Y + rect.Height; y += tileH)
        {
            var h = MathF.Min(tileH, rect.Y + rect.Height - y);
            for (var x = rect.X; x < rect.X + rect.Width; x += tileW)
            {
                var w = MathF.Min(tileW, rect.X + rect.Width - x);
                // Tiles start at the lower left and the last one in each direction is cropped, not
                // squeezed. A width of 100 with tiles of 40 gives 40, 40 and 20, the last showing
                // u 0 to 0.5.
                EmitPart(list, shape, toView, new Rect(x, y, w, h), 0, 0, w / tileW, h / tileH);
            }
        }
    }

    private static void EmitLinearFill(DrawList list, in ImageShape shape, Matrix3x2 toView)
    {
        var amount = Math.Clamp(shape.FillAmount, 0f, 1f);
        var r = shape.LocalRect;
        // Rectangle and sprite range are cut by the same fraction, so the image is revealed
        // without stretching. From the right at 0.25, a width of 200 draws the last 50 units with
        // u 0.75 to 1. An origin that doesn't fit the method falls back to Left for horizontal and
        // Bottom otherwise.
        var (part, u0, v0, u1, v1) = (shape.FillMethod, shape.FillOrigin) switch
        {
            (FillMethod.Horizontal, FillOrigin.Right) =>
                (new Rect(r.X + r.Width * (1 - amount), r.Y, r.Width * amount, r.Height), 1 - amount, 0f, 1f, 1f),
            (FillMethod.Horizontal, _) => (new Rect(r.X, r.Y, r.Width * amount, r.Height), 0f, 0f, amount, 1f),
            (_, FillOrigin.Top) =>
                (new Rect(r.X, r.Y + r.Height * (1 - amount), r.Width, r.Height * amount), 0f, 1 - amount, 1f, 1f),
            _ => (new Rect(r.X, r.Y, r.Width, r.Height * amount), 0f, 0f, 1f, amount),
        };
        EmitPart(list, shape, toView, part, u0, v0, u1, v1);
    }

    /// <summary>A fan from the centre along the rectangle's edge, sweeping FillAmount × 360° from the origin side.</summary>
    private static void EmitRadial(DrawList list, in ImageShape shape, Matrix3x2 toView)
    {
        var amount = Math.Clamp(shape.FillAmount, 0f, 1f);
        if (amount <= 0)
        {
            return;
        }

        // At a full turn the start and end points coincide, so one quad covers the rectangle
        // without a fan.
        if (amount >= 1)
        {
            EmitPart(list, shape, toView, shape.LocalRect, 0, 0, 1, 1);
            return;
        }

        // Angles are in radians, counterclockwise from the right with y up, hence the direction of
        // -1 for clockwise.
        var startAngle = shape.FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2,
        };
        var direction = shape.FillClockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;

        // Edge points: the start, every corner the sweep passes, the end.
        Span<Vector2> edge = stackalloc Vector2[6];
        var count = 0;
        edge[count++] = EdgePoint(startAngle);
        for (var corner = 0; corner < 4; corner++)
        {
            var cornerAngle = NextCornerAfter(startAngle, direction, corner);
            // A corner exactly at the sweep's end is left to the end point. From Top, clockwise,
            // at 0.25, the sweep is 90° and only the corner at 45° is passed, giving points (0,
            // 1), (1, 1), (1, 0) and two triangles.
            if (cornerAngle < sweep)
            {
                edge[count++] = EdgePoint(startAngle + direction * cornerAngle);
            }
        }

        edge[count++] = EdgePoint(startAngle + direction * sweep);

        Span<DrawVertex> vertices = stackalloc DrawVertex[(count - 1) * 3];
        var center = Vertex(shape, toView, new Vector2(0, 0));
        for (var i = 0; i < count - 1; i++)
        {
            vertices[i * 3] = center;
            vertices[i * 3 + 1] = Vertex(shape, toView, edge[i]);
            vertices[i * 3 + 2] = Vertex(shape, toView, edge[i + 1]);
        }

        list.AddMesh(shape.Sprite.TextureId, vertices);
    }

    /// <summary>Sweep distance (radians, ≥ 0) from <paramref name="start"/> to the n-th corner met going that way.</summary>
    private static float NextCornerAfter(float start, float direction, int n)
    {
        var first = float.MaxValue;
        for (var k = 0; k < 4; k++)
        {
            var corner = MathF.PI / 4 + k * MathF.PI / 2;
            var d = (direction * (corner - start)) % MathF.Tau;
            // The remainder keeps the dividend's sign, so corners behind the start come out
            // negative and gain a full turn. The small tolerance also sends a corner lying on the
            // start to the end of the turn.
            if (d <= 1e-5f)
            {
                d += MathF.Tau;
            }

            first = MathF.Min(first, d);
        }

        return first + n * MathF.PI / 2;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the square [-1, 1]².</summary>
    private static Vector2 EdgePoint(float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Dividing by the larger component puts it at ±1: 30° gives about (1, 0.58). Angles are
        // measured in this square, not in the real rectangle, so 45° meets a corner whatever the
        // aspect ratio.
        return dir / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
    }

    /// <summary>A vertex at normalized position <paramref name="p"/> ([-1, 1]², y up) of the local rectangle.</summary>
    private static DrawVertex Vertex(in ImageShape shape, Matrix3x2 toView, Vector2 p)
    {
        var r = shape.LocalRect;
        var u = (p.X + 1) / 2;
        var v = (p.Y + 1) / 2;
        var local = new Vector2(r.X + u * r.Width, r.Y + v * r.Height);
        var src = shape.Sprite.Source;
        var texel = new Vector2(src.X + u * src.Width, src.Y + (1 - v) * src.Height);
        return new DrawVertex(Vector2.Transform(local, toView), texel, shape.Color);
    }

    /// <summary>Mirrors the local space around the rectangle's centre for flipped images.</summary>
    private static Matrix3x2 Mirror(Rect rect, SpriteFlip flip)
    {
        if (flip == SpriteFlip.None)
        {
            return Matrix3x2.Identity;
        }

        var sx = (flip & SpriteFlip.Horizontal) != 0 ? -1f : 1f;
        var sy = (flip & SpriteFlip.Vertical) != 0 ? -1f : 1f;
        // Scaling about the centre keeps the rectangle in place; scaling about the local origin
        // would shift any rectangle not centred there.
        return Matrix3x2.CreateScale(sx, sy, rect.Center);
    }
}

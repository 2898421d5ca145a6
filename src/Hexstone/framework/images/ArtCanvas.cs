/*
 * Draws shapes into an ImageBuffer by turning signed distances into pixel coverage. Each
 * distance-based shape gives Paint a bounding rectangle, a distance function that is negative
 * inside, and a colour function; Paint samples the pixels and Blend lays the colour over what is
 * already there. Rounded rectangles use the ImageBuffer's own drawing instead. Drawing calls
 * return the canvas so they can be chained, and later shapes cover earlier ones. The static point
 * builders draw nothing; their corner arrays feed the polygon methods.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework.Images;

/// <summary>
/// Paints anti-aliased shapes into a generated image: polygons, stars, rings and thick strokes, each from its signed
/// distance so edges stay smooth at any size. Coordinates are pixels from the image's top-left.
/// </summary>
internal sealed class ArtCanvas(int width, int height)
{
    public ImageBuffer Image { get; } = new(width, height);

    public int Width => Image.Width;

    public int Height => Image.Height;

    public ArtCanvas Polygon(IReadOnlyList<Vector2> points, Color color) =>
        Paint(Bounds(points, 0), p => PolygonDistance(points, p), _ => color);

    /// <summary>A polygon shaded from <paramref name="top"/> at its highest point to <paramref name="bottom"/> at its lowest.</summary>
    public ArtCanvas PolygonGradient(IReadOnlyList<Vector2> points, Color top, Color bottom)
    {
        var bounds = Bounds(points, 0);
        // The height is taken as at least 1 so that a flat polygon does not divide by zero, and
        // the clamp covers edge pixels just outside the bounds.
        return Paint(bounds, p => PolygonDistance(points, p),
            p => Color.Lerp(top, bottom, Math.Clamp((p.Y - bounds.Y) / MathF.Max(bounds.Height, 1f), 0f, 1f)));
    }

    public ArtCanvas Circle(Vector2 center, float radius, Color color) =>
        Paint(new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2),
            p => Vector2.Distance(p, center) - radius, _ => color);

    /// <summary>A disc lit from the upper left: <paramref name="light"/> at the highlight, <paramref name="dark"/> at the far rim.</summary>
    public ArtCanvas Sphere(Vector2 center, float radius, Color light, Color dark)
    {
        // The highlight lies about 0.64 radii from the centre, so the far rim is about 1.64 radii
        // from it; dividing by 1.6 radii reaches the full dark colour just before that rim.
        var highlight = center + new Vector2(-radius, -radius) * 0.45f;
        return Paint(new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2),
            p => Vector2.Distance(p, center) - radius,
            p => Color.Lerp(light, dark, Math.Clamp(Vector2.Distance(p, highlight) / (radius * 1.6f), 0f, 1f)));
    }

    /// <summary>
    /// The band is centred on the radius: radius 10 with thickness 4 covers distances 8 to 12.
    /// </summary>
    public ArtCanvas Ring(Vector2 center, float radius, float thickness, Color color) =>
        Paint(new Rect(center.X - radius - thickness, center.Y - radius - thickness, (radius + thickness) * 2, (radius + thickness) * 2),
            p => MathF.Abs(Vector2.Distance(p, center) - radius) - thickness / 2, _ => color);

    /// <summary>A stroke with round ends between two points.</summary>
    public ArtCanvas Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var pad = thickness;
        var bounds = new Rect(MathF.Min(from.X, to.X) - pad, MathF.Min(from.Y, to.Y) - pad,
            MathF.Abs(to.X - from.X) + pad * 2, MathF.Abs(to.Y - from.Y) + pad * 2);
        return Paint(bounds, p => SegmentDistance(p, from, to) - thickness / 2, _ => color);
    }

    public ArtCanvas RoundedRect(Rect area, float radius, Color color)
    {
        Image.FillRoundedRect(area, radius, color);
        return this;
    }

    public ArtCanvas RoundedRectGradient(Rect area, float radius, Color top, Color bottom)
    {
        Image.FillGradient(area, top, bottom, GradientDirection.TopToBottom, radius);
        return this;
    }

    public ArtCanvas RoundedOutline(Rect area, float radius, float thickness, Color color)
    {
        Image.OutlineRoundedRect(area, radius, thickness, color);
        return this;
    }

    /// <summary>The corners of a regular polygon; rotation in degrees, 0 puts the first corner straight up.</summary>
    public static Vector2[] RegularPolygon(Vector2 center, float radius, int corners, float rotation = 0)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            // Y grows downwards, so subtracting 90 degrees puts the first corner at the top and
            // the rest follow clockwise: four corners come out top, right, bottom, left.
            var angle = (rotation + 360f * i / corners - 90f) * MathF.PI / 180f;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return points;
    }

    public static Vector2[] Star(Vector2 center, float outer, float inner, int spikes, float rotation = 0)
    {
        var points = new Vector2[spikes * 2];
        for (var i = 0; i < points.Length; i++)
        {
            // Points alternate between outer and inner radius at half the spike spacing: 5 spikes
            // make 10 points, 36 degrees apart, with the even ones at the tips.
            var angle = (rotation + 180f * i / spikes - 90f) * MathF.PI / 180f;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? outer : inner);
        }

        return points;
    }

    /// <summary>
    /// Moves each point along its line from the center into a new array; a factor below 1 shrinks
    /// the shape and the given points stay unchanged.
    /// </summary>
    public static Vector2[] Scale(IReadOnlyList<Vector2> points, Vector2 center, float factor) =>
        points.Select(p => center + (p - center) * factor).ToArray();

    private ArtCanvas Paint(Rect bounds, Func<Vector2, float> distance, Func<Vector2, Color> colorAt)
    {
        // The extra pixel on each side keeps the soft edge, which reaches half a pixel past the
        // shape. Clamping to the image lets a shape hang over the border without writing outside
        // the buffer.
        var x0 = Math.Max(0, (int)MathF.Floor(bounds.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(bounds.Y) - 1);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(bounds.X + bounds.Width) + 1);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(bounds.Y + bounds.Height) + 1);
        var pixels = Image.Pixels;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Sampling at the pixel's centre keeps coverage symmetric around the edge.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Coverage falls from 1 to 0 across one pixel: a distance of -0.5 gives 1, 0 gives
                // 0.5, 0.2 gives 0.3, and 0.5 or more gives nothing.
                var coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage > 0)
                {
                    Blend(pixels, (y * Width + x) * 4, colorAt(p), coverage);
                }
            }
        }

        return this;
    }

    /// <summary>
    /// Source-over blending on colours not multiplied by alpha, four bytes per pixel with alpha
    /// last. A half-covered opaque colour over an empty pixel keeps its full colour and gets alpha
    /// 0.5.
    /// </summary>
    private static void Blend(byte[] pixels, int i, Color source, float coverage)
    {
        var a = Math.Clamp(source.A, 0f, 1f) * coverage;
        var belowA = pixels[i + 3] / 255f;
        var outA = a + belowA * (1 - a);
        // Leaves the pixel alone when the result is fully transparent, since Mix divides by outA.
        if (outA <= 0)
        {
            return;
        }

        pixels[i] = Mix(source.R, pixels[i], a, belowA, outA);
        pixels[i + 1] = Mix(source.G, pixels[i + 1], a, belowA, outA);
        pixels[i + 2] = Mix(source.B, pixels[i + 2], a, belowA, outA);
        pixels[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    /// <summary>
    /// Weights both colours by their alpha and divides by the resulting alpha: source 1 at a = 0.5
    /// over opaque black gives 0.5, stored as 128.
    /// </summary>
    private static byte Mix(float source, byte below, float a, float belowA, float outA) =>
        (byte)MathF.Round(Math.Clamp((Math.Clamp(source, 0f, 1f) * a + below / 255f * belowA * (1 - a)) / outA, 0f, 1f) * 255f);

    private static Rect Bounds(IReadOnlyList<Vector2> points, float pad)
    {
        // The extremes start reversed so that the first point replaces all four.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new Rect(minX - pad, minY - pad, maxX - minX + pad * 2, maxY - minY + pad * 2);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping t to the segment measures from the nearer end beyond it, which gives Line its
        // round ends. A segment of almost no length counts as a point, avoiding a division by
        // zero.
        var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Distance to the nearest edge, negative inside (even-odd rule).</summary>
    private static float PolygonDistance(IReadOnlyList<Vector2> points, Vector2 p)
    {
        var nearest = float.MaxValue;
        var inside = false;
        // The index j trails i and starts at the last point, so the closing edge is included
        // without repeating the first point.
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[i];
            var b = points[j];
            nearest = MathF.Min(nearest, SegmentDistance(p, a, b));
            // Counts the edges crossed by a ray going right from p; each crossing flips the
            // result, so the winding direction does not matter. A horizontal edge fails the first
            // test, so the division never sees equal Y values.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside ? -nearest : nearest;
    }
}

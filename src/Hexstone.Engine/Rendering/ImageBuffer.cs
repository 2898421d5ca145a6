/*
 * Draws simple shapes into a byte array by measuring, for each pixel centre, the signed distance
 * to the shape's edge. The public shape methods only supply a distance-based coverage function and
 * a colour function; Paint runs both over the shape's bounds and Blend mixes the result into the
 * buffer. Shapes therefore stack in call order, later ones over earlier ones, while Fill and
 * SetPixel overwrite. The drawing methods return the buffer itself, so calls can be chained.
 */
using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// A straight-alpha RGBA8 pixel buffer, row-major from the top-left, for images generated in code.
/// Shapes blend over what is already there and are anti-aliased at their edges.
/// </summary>
public sealed class ImageBuffer
{
    public ImageBuffer(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>R, G, B, A bytes per pixel.</summary>
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        // Four bytes per pixel, rows packed without padding. An x equal to Width would address the
        // first pixel of the next row, so callers keep x and y inside the buffer.
        var i = (y * Width + x) * 4;
        return Color.FromRgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>
    /// Stores the colour as it is, without blending; channels outside 0 to 1 are clamped by ToByte.
    /// </summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Replaces every pixel, alpha included.</summary>
    public ImageBuffer Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                SetPixel(x, y, color);
            }
        }

        return this;
    }

    public ImageBuffer FillRect(Rect area, Color color) => FillRoundedRect(area, 0, color);

    public ImageBuffer FillRoundedRect(Rect area, float radius, Color color) =>
        Paint(area, (x, y) => Coverage(RoundedRectDistance(area, radius, x, y)), (_, _) => color);

    /// <summary>
    /// A square whose corner radius is half its side: the straight edges shrink to nothing and only
    /// the arc remains.
    /// </summary>
    public ImageBuffer FillCircle(float centerX, float centerY, float radius, Color color) =>
        FillRoundedRect(new Rect(centerX - radius, centerY - radius, radius * 2, radius * 2), radius, color);

    /// <summary>A band of <paramref name="thickness"/> pixels just inside the rounded rectangle's edge.</summary>
    public ImageBuffer OutlineRoundedRect(Rect area, float radius, float thickness, Color color) =>
        Paint(area, (x, y) =>
        {
            var d = RoundedRectDistance(area, radius, x, y);
            // The shape minus the same shape shrunk by the thickness. With thickness 2, a centre 1
            // pixel inside gives 1 - 0 = 1, and one 3 pixels inside gives 1 - 1 = 0.
            return Coverage(d) - Coverage(d + thickness);
        }, (_, _) => color);

    /// <summary>Fills the (optionally rounded) area with a linear blend from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public ImageBuffer FillGradient(Rect area, Color from, Color to, GradientDirection direction, float radius = 0) =>
        Paint(area, (x, y) => Coverage(RoundedRectDistance(area, radius, x, y)), (x, y) =>
        {
            // Runs from 0 at the near edge to 1 at the far one, taken at pixel centres: over a
            // height of 4 the rows get 0.125, 0.375, 0.625 and 0.875. The tiny minimum avoids
            // dividing by zero on a flat area, and the clamp below covers edge pixels whose
            // centres lie just outside.
            var t = direction == GradientDirection.TopToBottom
                ? (y - area.Y) / MathF.Max(area.Height, 1e-6f)
                : (x - area.X) / MathF.Max(area.Width, 1e-6f);
            return Color.Lerp(from, to, Math.Clamp(t, 0f, 1f));
        });

    /// <summary>Fills a polygon (pixel coordinates, any winding, self-crossing parts by the even-odd rule).</summary>
    public ImageBuffer FillPolygon(IReadOnlyList<Vector2> points, Color color) =>
        PaintPolygon(points, d => Coverage(d), color);

    /// <summary>A band of <paramref name="thickness"/> pixels just inside the polygon's edge.</summary>
    public ImageBuffer OutlinePolygon(IReadOnlyList<Vector2> points, float thickness, Color color) =>
        PaintPolygon(points, d => Coverage(d) - Coverage(d + thickness), color);

    private ImageBuffer PaintPolygon(IReadOnlyList<Vector2> points, Func<float, float> coverage, Color color)
    {
        ArgumentNullException.ThrowIfNull(points);
        // Fewer than three points enclose no area, so nothing is drawn; this also protects the
        // read of the first point.
        if (points.Count < 3)
        {
            return this;
        }

        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Paint(Rect.FromMinMax(min, max), (x, y) => coverage(PolygonDistance(points, new Vector2(x, y))), (_, _) => color);
    }

    private ImageBuffer Paint(Rect area, Func<float, float, float> coverage, Func<float, float, Color> colorAt)
    {
        // One pixel wider than the area on each side, for partly covered edge pixels, then cut to
        // the buffer, so shapes may hang over its border.
        var x0 = Math.Max(0, (int)MathF.Floor(area.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(area.Y) - 1);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(area.X + area.Width) + 1);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(area.Y + area.Height) + 1);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Distances are measured from the pixel's centre, half a unit in from its top-left
                // corner.
                var cx = x + 0.5f;
                var cy = y + 0.5f;
                var c = coverage(cx, cy);
                if (c > 0)
                {
                    Blend(x, y, colorAt(cx, cy), c);
                }
            }
        }

        return this;
    }

    /// <summary>
    /// Source-over blending for straight alpha: each colour is weighted by its alpha, and the sum
    /// is divided by the resulting alpha. Half-covered white over a clear pixel thus stays pure
    /// white at alpha 0.5 instead of darkening.
    /// </summary>
    private void Blend(int x, int y, Color source, float coverage)
    {
        var below = GetPixel(x, y);
        var a = source.A * coverage;
        var outA = a + below.A * (1 - a);
        // Both layers are fully transparent here, and the division below would be by zero.
        if (outA <= 0)
        {
            SetPixel(x, y, Color.Clear);
            return;
        }

        SetPixel(x, y, new Color(
            (source.R * a + below.R * below.A * (1 - a)) / outA,
            (source.G * a + below.G * below.A * (1 - a)) / outA,
            (source.B * a + below.B * below.A * (1 - a)) / outA,
            outA));
    }

    /// <summary>Signed distance to the rounded rectangle's edge: negative inside.</summary>
    private static float RoundedRectDistance(Rect area, float radius, float x, float y)
    {
        var halfW = area.Width / 2;
        var halfH = area.Height / 2;
        // A radius above half the shorter side is cut to it, so an oversized radius gives a pill
        // or a circle.
        var r = Math.Clamp(radius, 0, MathF.Min(halfW, halfH));
        // By symmetry one quadrant is enough: qx and qy are the offsets from the inner rectangle
        // that holds the corner arcs' centres, negative within it.
        var qx = MathF.Abs(x - (area.X + halfW)) - (halfW - r);
        var qy = MathF.Abs(y - (area.Y + halfH)) - (halfH - r);
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    /// <summary>Signed distance to the polygon's edge: negative inside.</summary>
    private static float PolygonDistance(IReadOnlyList<Vector2> points, Vector2 p)
    {
        var inside = false;
        var nearest = float.PositiveInfinity;
        // j trails i and starts at the last point, so the closing edge is included without
        // repeating the first point.
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[i];
            var b = points[j];
            var edge = b - a;
            // The position along the edge of the point nearest to p, clamped to its ends. The
            // minimum length keeps duplicate points, whose edge has no length, from dividing by
            // zero.
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + (edge * t)));
            // Counts the edges crossed by a ray from p towards larger x; an odd count means
            // inside. The first test passes only when the ends lie on different sides of p's row,
            // so edge.Y cannot be zero in the division.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) * edge.X / edge.Y))
            {
                inside = !inside;
            }
        }

        return inside ? -nearest : nearest;
    }

    /// <summary>
    /// Turns distance into an edge one pixel wide: 1 from half a pixel inside, 0.5 on the edge, 0
    /// from half a pixel outside.
    /// </summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

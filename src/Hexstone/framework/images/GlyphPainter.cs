/*
 * Draws small emblems from circles, rings, lines and polygons on a canvas the caller owns. Paint
 * runs Draw twice, first fattened in ink and then at plain size in the fill colour, so the ink
 * left showing forms the outline. Inside Draw, three local helpers turn shapes given in units of
 * the radius into pixels and apply the fattening. Centroid and Crescent supply geometry for the
 * polygon shapes.
 */
using System.Numerics;
using Hexstone.Engine;

namespace Hexstone.Framework.Images;

/// <summary>Paints one emblem centred at a point and fitting a circle of the given radius.</summary>
internal static class GlyphPainter
{
    public static void Paint(ArtCanvas canvas, ArtGlyph glyph, Vector2 c, float r, Color fill, Color ink)
    {
        // Every emblem gets the same dark outline by painting it once fattened in ink, then in its colour.
        Draw(canvas, glyph, c, r, ink, r * 0.09f);
        // Must come second, as it covers the middle of the ink shape. With grow at 0 the helpers
        // below give the plain size.
        Draw(canvas, glyph, c, r, fill, 0f);
    }

    /// <summary>
    /// The grow value is in pixels and widens a shape on each side. Shapes that bypass the helpers
    /// have to add it themselves, or they lose their outline.
    /// </summary>
    private static void Draw(ArtCanvas k, ArtGlyph glyph, Vector2 c, float r, Color color, float grow)
    {
        // Maps emblem units to pixels, with y pointing down: for c = (64, 68) and r = 25, P(0, -1)
        // is (64, 43), the top of the emblem.
        Vector2 P(float x, float y) => c + new Vector2(x, y) * r;
        // The growth counts twice because a line thickens on both sides. With r = 25 the ink pass
        // has grow = 2.25, so W(0.2) goes from 5 to 9.5 pixels.
        float W(float w) => w * r + grow * 2;
        // Polygons are fattened by scaling about the mean of their corners. As Paint passes grow =
        // 0.09 r, the factor is 1 + 0.09 * 1.6 = 1.144 whatever the radius.
        void Poly(params Vector2[] points) => k.Polygon(grow > 0 ? ArtCanvas.Scale(points, Centroid(points), 1 + grow / r * 1.6f) : points, color);

        switch (glyph)
        {
            case ArtGlyph.Flame:
                k.Circle(P(0, 0.3f), 0.5f * r + grow, color);
                Poly(P(-0.5f, 0.25f), P(-0.15f, -0.95f), P(0.1f, -0.35f), P(0.35f, -0.7f), P(0.5f, 0.25f));
                break;
            case ArtGlyph.Bolt:
                Poly(P(0.15f, -1f), P(-0.55f, 0.1f), P(-0.05f, 0.1f), P(-0.2f, 1f), P(0.55f, -0.2f), P(0.05f, -0.2f));
                break;
            case ArtGlyph.Swirl:
                // A ring keeps its radius in both passes and grows in width instead, so ink shows
                // on its inner and outer edge.
                k.Ring(c, 0.62f * r, W(0.22f), color);
                k.Circle(P(0.25f, -0.1f), 0.26f * r + grow, color);
                k.Line(P(0.62f, 0), P(0.95f, 0.55f), W(0.2f), color);
                break;
            case ArtGlyph.Drop:
                k.Circle(P(0, 0.3f), 0.58f * r + grow, color);
                Poly(P(-0.55f, 0.15f), P(0, -1f), P(0.55f, 0.15f));
                break;
            case ArtGlyph.Snowflake:
                for (var i = 0; i < 3; i++)
                {
                    // Three full lines through the centre, at 90, 150 and 210 degrees, make six
                    // arms 60 degrees apart.
                    var a = MathF.PI * i / 3f + MathF.PI / 2f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.9f * r;
                    k.Line(c - d, c + d, W(0.16f), color);
                }

                k.Circle(c, 0.22f * r + grow, color);
                break;
            case ArtGlyph.Shield:
                Poly(P(-0.7f, -0.75f), P(0.7f, -0.75f), P(0.65f, 0.15f), P(0, 0.95f), P(-0.65f, 0.15f));
                break;
            case ArtGlyph.Crosshair:
                k.Ring(c, 0.6f * r, W(0.16f), color);
                k.Line(P(0, -0.95f), P(0, 0.95f), W(0.14f), color);
                k.Line(P(-0.95f, 0), P(0.95f, 0), W(0.14f), color);
                break;
            case ArtGlyph.Dice:
                // The corner moves out by grow and the sides lengthen by twice that, which keeps
                // the square centred: at r = 25 it is 35 pixels wide in fill and 39.5 in ink.
                k.RoundedRect(new Engine.Rect(c.X - 0.7f * r - grow, c.Y - 0.7f * r - grow, 1.4f * r + grow * 2, 1.4f * r + grow * 2), 0.25f * r, color);
                break;
            case ArtGlyph.Star:
                // Star is given c and pixel radii, so its points skip P but still go through Poly
                // to be fattened.
                Poly(ArtCanvas.Star(c, 0.95f * r, 0.42f * r, 5));
                break;
            case ArtGlyph.Sword:
                k.Line(P(-0.6f, 0.6f), P(0.7f, -0.7f), W(0.2f), color);
                k.Line(P(-0.65f, 0.15f), P(-0.15f, 0.65f), W(0.2f), color);
                k.Line(P(-0.85f, 0.85f), P(-0.55f, 0.55f), W(0.24f), color);
                break;
            case ArtGlyph.Arrow:
                k.Line(P(-0.75f, 0.75f), P(0.45f, -0.45f), W(0.16f), color);
                Poly(P(0.85f, -0.85f), P(0.1f, -0.6f), P(0.6f, -0.1f));
                Poly(P(-0.85f, 0.45f), P(-0.45f, 0.85f), P(-0.55f, 0.55f));
                break;
            case ArtGlyph.Crescent:
                Poly(Crescent(c, r, 24));
                break;
            case ArtGlyph.Skull:
                k.Circle(P(0, -0.15f), 0.7f * r + grow, color);
                // The jaw starts at 0.2 r, above the bottom of the cranium at 0.55 r, so the two
                // overlap and read as one shape.
                k.RoundedRect(new Engine.Rect(c.X - 0.42f * r - grow, c.Y + 0.2f * r - grow, 0.84f * r + grow * 2, 0.6f * r + grow * 2), 0.15f * r, color);
                break;
            case ArtGlyph.Planet:
                k.Circle(c, 0.5f * r + grow, color);
                k.Line(P(-0.95f, 0.35f), P(0.95f, -0.35f), W(0.14f), color);
                break;
            case ArtGlyph.Chain:
                k.Ring(P(-0.35f, 0.2f), 0.38f * r, W(0.16f), color);
                k.Ring(P(0.35f, -0.2f), 0.38f * r, W(0.16f), color);
                break;
            case ArtGlyph.Wave:
                for (var i = 0; i < 3; i++)
                {
                    // The rings share a centre left of c and have radii of 0.45, 0.8 and 1.15
                    // times r, so their right-hand sides look like a spreading wave.
                    k.Ring(P(-0.7f, 0), (0.45f + 0.35f * i) * r, W(0.13f), color);
                }

                break;
            case ArtGlyph.Rock:
                Poly(P(-0.85f, 0.6f), P(-0.55f, -0.35f), P(-0.05f, -0.75f), P(0.6f, -0.45f), P(0.85f, 0.6f));
                break;
            case ArtGlyph.Sprout:
                k.Line(P(0, 0.9f), P(0, -0.2f), W(0.16f), color);
                k.Circle(P(-0.38f, -0.35f), 0.36f * r + grow, color);
                k.Circle(P(0.38f, -0.5f), 0.36f * r + grow, color);
                break;
            case ArtGlyph.Mine:
                k.Circle(c, 0.55f * r + grow, color);
                for (var i = 0; i < 4; i++)
                {
                    var a = MathF.PI * i / 4f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.9f * r;
                    k.Line(c - d, c + d, W(0.14f), color);
                }

                break;
            case ArtGlyph.Wall:
                k.RoundedRect(new Engine.Rect(c.X - 0.85f * r - grow, c.Y - 0.6f * r - grow, 1.7f * r + grow * 2, 1.2f * r + grow * 2), 0.1f * r, color);
                break;
            case ArtGlyph.Plus:
                k.Line(P(0, -0.8f), P(0, 0.8f), W(0.38f), color);
                k.Line(P(-0.8f, 0), P(0.8f, 0), W(0.38f), color);
                break;
            case ArtGlyph.Clock:
                k.Ring(c, 0.7f * r, W(0.18f), color);
                k.Line(c, P(0, -0.5f), W(0.14f), color);
                k.Line(c, P(0.38f, 0.1f), W(0.14f), color);
                break;
            case ArtGlyph.Burst:
                Poly(ArtCanvas.Star(c, 0.98f * r, 0.5f * r, 8, 11f));
                break;
            // A glyph with no case above, such as Eye, comes out as a plain disc.
            default:
                k.Circle(c, 0.75f * r + grow, color);
                break;
        }
    }

    /// <summary>
    /// The plain average of the corners, not the centre of area. The list must not be empty, or the
    /// division by zero gives NaN coordinates.
    /// </summary>
    private static Vector2 Centroid(IReadOnlyList<Vector2> points)
    {
        var sum = Vector2.Zero;
        foreach (var p in points)
        {
            sum += p;
        }

        return sum / points.Count;
    }

    /// <summary>A crescent opening to the right: the outer rim round the left, back along a shifted inner rim.</summary>
    private static Vector2[] Crescent(Vector2 c, float r, int steps)
    {
        var points = new List<Vector2>();
        // Both ends are included, so 24 steps give 25 points, from 50 degrees round through 180 to
        // 310.
        for (var i = 0; i <= steps; i++)
        {
            var a = (50f + 260f * i / steps) * MathF.PI / 180f;
            points.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.9f * r);
        }

        var inner = c + new Vector2(0.38f * r, 0);
        for (var i = 0; i <= steps; i++)
        {
            // Runs the other way, from 300 degrees down to 60, so the outline turns back along the
            // inner rim instead of crossing itself. At the left the outer rim is at -0.9 r and the
            // inner at 0.38 - 0.72 = -0.34 r, which makes the crescent 0.56 r thick there.
            var a = (300f - 240f * i / steps) * MathF.PI / 180f;
            points.Add(inner + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.72f * r);
        }

        return points.ToArray();
    }
}

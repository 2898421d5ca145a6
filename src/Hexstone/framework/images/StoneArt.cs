using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework.Images;

/// <summary>The central stone of each chapter: a faceted hexagonal gem whose hue steps on with the chapter.</summary>
internal static class StoneArt
{
    public const int Size = 128;
    private const int HueSteps = 22;

    public static ImageBuffer Draw(int chapter)
    {
        var k = new ArtCanvas(Size, Size);
        var c = new Vector2(Size / 2f, Size / 2f);
        // Stones of neighbouring hue are nine chapters apart and so also differ in shade and sparkles.
        var hue = 0.55f + chapter * 5 % HueSteps / (float)HueSteps;
        var gem = ArtStyle.Hsv(hue, 0.65f, 0.78f + chapter % 2 * 0.16f);
        var outer = ArtCanvas.RegularPolygon(c, 56, 6, 30);
        var table = ArtCanvas.RegularPolygon(c + new Vector2(-3, -4), 26, 6, 30);
        k.Polygon(ArtCanvas.RegularPolygon(c + new Vector2(0, 5), 56, 6, 30), ArtStyle.Shadow);
        k.Polygon(outer, ArtStyle.Ink);
        var inner = ArtCanvas.RegularPolygon(c, 51, 6, 30);
        for (var i = 0; i < 6; i++)
        {
            // Facets darken round the gem away from the light at the upper left.
            var shade = 0.5f + 0.5f * MathF.Cos((i * 60f + 40f) * MathF.PI / 180f);
            k.Polygon([inner[i], inner[(i + 1) % 6], table[(i + 1) % 6], table[i]],
                Color.Lerp(ArtStyle.Darker(gem, 0.4f), ArtStyle.Lighter(gem, 0.35f), shade));
        }

        k.PolygonGradient(table, ArtStyle.Lighter(gem, 0.55f), gem);
        k.Polygon([table[5], table[0], c + new Vector2(-10, -12)], ArtStyle.Highlight);
        Sparkles(k, chapter, c);
        return k.Image;
    }

    private static void Sparkles(ArtCanvas k, int chapter, Vector2 c)
    {
        var count = chapter / 5 + 1;
        for (var i = 0; i < count; i++)
        {
            var a = (i * 83f + chapter * 29f) * MathF.PI / 180f;
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34;
            k.Polygon(ArtCanvas.Star(at, 7, 2, 4), Color.White);
        }
    }
}

/*
 * Paints the icons, chests and card backs that GameAtlases puts into the common, in-game and lobby
 * atlases. Each public method makes its own canvas, layers shapes on it from back to front and
 * returns the image, so painters can run side by side. Outlines come from a larger ink shape laid
 * under the coloured one. GradeCard and Key hold shared shapes, and GlyphPainter draws the
 * emblems.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;

namespace Hexstone.Framework.Images;

/// <summary>Currency and item icons, grade backs, chests, effect and turret icons, in the heroes' outlined style.</summary>
internal static class ItemArt
{
    /// <summary>
    /// Side of the asset and turret icons in pixels; their shapes use fixed offsets made for 96 and
    /// do not scale with it.
    /// </summary>
    public const int IconSize = 96;

    public static ImageBuffer DrawAsset(AssetType asset)
    {
        var k = new ArtCanvas(IconSize, IconSize);
        var c = new Vector2(IconSize / 2f, IconSize / 2f);
        // Laid down first, under whichever icon follows. Shifted by (2, 5), its lower edge is at y
        // = 93, still inside the 96 pixels.
        k.Circle(c + new Vector2(2, 5), 40, ArtStyle.Shadow);
        switch (asset)
        {
            case AssetType.Coin:
                k.Circle(c, 40, ArtStyle.Ink);
                // A radius of 36 over the ink disc of 40 leaves a 4 pixel outline.
                k.Sphere(c, 36, Color.FromHex("#FFE680"), Color.FromHex("#E09400"));
                k.Ring(c, 26, 4, Color.FromHex("#C27C00"));
                k.Polygon(ArtCanvas.Star(c, 16, 7, 5), Color.FromHex("#FFF4C2"));
                break;
            case AssetType.Gem:
                Vector2[] gem = [c + new Vector2(-34, -12), c + new Vector2(-18, -32), c + new Vector2(18, -32), c + new Vector2(34, -12), c + new Vector2(0, 36)];
                // The same five corners enlarged by 12 percent about c, so ink shows round the
                // gem.
                k.Polygon(ArtCanvas.Scale(gem, c, 1.12f), ArtStyle.Ink);
                k.PolygonGradient(gem, Color.FromHex("#B8F3FF"), Color.FromHex("#1098C8"));
                // A flat colour over the part below the widest line, so the gradient stays visible
                // on the upper facets alone.
                k.Polygon([c + new Vector2(-34, -12), c + new Vector2(34, -12), c + new Vector2(0, 36)], Color.FromHex("#3BC4EB"));
                k.Polygon([c + new Vector2(-18, -32), c + new Vector2(-4, -12), c + new Vector2(-26, -12)], ArtStyle.Highlight);
                break;
            case AssetType.Energy:
                GlyphPainter.Paint(k, ArtGlyph.Bolt, c, 40, Color.FromHex("#7CF06A"), ArtStyle.Ink);
                break;
            case AssetType.Fingerprint:
                k.Circle(c, 40, ArtStyle.Ink);
                k.Circle(c, 36, Color.FromHex("#FFB3C7"));
                for (var i = 0; i < 4; i++)
                {
                    // Ring radii are 6, 13, 20 and 27. They are centred 4 pixels low, so the
                    // largest reaches about 33 below c and stays within the disc of 36.
                    k.Ring(c + new Vector2(0, 4), 6 + i * 7, 3.2f, Color.FromHex("#B0305A"));
                }

                break;
            case AssetType.Star:
                GlyphPainter.Paint(k, ArtGlyph.Star, c, 42, Color.FromHex("#FFD43B"), ArtStyle.Ink);
                break;
            // Both keys have the same shape and differ in metal colour.
            case AssetType.SilverKey or AssetType.GoldKey:
                Key(k, c, asset == AssetType.GoldKey ? Color.FromHex("#FFC83D") : Color.FromHex("#D5DCE6"));
                break;
            // Asset types without a case share this blue ball with a tick, whose two strokes meet
            // at (-4, 14). A new type therefore gets an icon, but not one of its own.
            default:
                k.Circle(c, 40, ArtStyle.Ink);
                k.Sphere(c, 36, Color.FromHex("#9BE7FF"), Color.FromHex("#2F7FD6"));
                k.Line(c + new Vector2(-16, 2), c + new Vector2(-4, 14), 9, ArtStyle.Paper);
                k.Line(c + new Vector2(-4, 14), c + new Vector2(18, -12), 9, ArtStyle.Paper);
                break;
        }

        return k.Image;
    }

    public static ImageBuffer DrawChest(string key)
    {
        // The strings must equal the keys that SpriteKeys.GetChestKey builds. A key that matches
        // none gets the plain wooden look without an error.
        var (wood, band) = key switch
        {
            "chest_silver" => (Color.FromHex("#7A8CA8"), Color.FromHex("#E3E8EF")),
            "chest_gold" => (Color.FromHex("#B5502B"), Color.FromHex("#FFC83D")),
            "chest_fingerprint" => (Color.FromHex("#C2416B"), Color.FromHex("#FFD1DD")),
            _ => (Color.FromHex("#9C6134"), Color.FromHex("#6B6F7A")),
        };
        var k = new ArtCanvas(128, 112);
        k.RoundedRect(new Rect(14, 94, 100, 12), 6, ArtStyle.Shadow);
        k.RoundedRect(new Rect(10, 40, 108, 62), 10, ArtStyle.Ink);
        k.RoundedRectGradient(new Rect(14, 44, 100, 54), 8, ArtStyle.Lighter(wood, 0.2f), ArtStyle.Darker(wood, 0.3f));
        // The lid covers y 12 to 50 and the body starts at 40, so the lid has to be painted later
        // to hide the body's top edge.
        k.RoundedRect(new Rect(8, 12, 112, 38), 14, ArtStyle.Ink);
        k.RoundedRectGradient(new Rect(12, 16, 104, 30), 11, ArtStyle.Lighter(wood, 0.35f), wood);
        foreach (var x in new[] { 26f, 92f })
        {
            // Spans lid and body in one piece. The ink is 14 wide and the band 8, which leaves 3
            // pixels of outline on each side.
            k.RoundedRect(new Rect(x - 7, 14, 14, 86), 4, ArtStyle.Ink);
            k.RoundedRect(new Rect(x - 4, 17, 8, 80), 3, band);
        }

        // The lock goes on last because it covers the seam between lid and body; it is centred on
        // x = 64.
        k.RoundedRect(new Rect(50, 38, 28, 30), 6, ArtStyle.Ink);
        k.RoundedRect(new Rect(53, 41, 22, 24), 4, band);
        k.Circle(new Vector2(64, 51), 4, ArtStyle.Ink);
        return k.Image;
    }

    public static ImageBuffer DrawItemBack(GradeType grade)
    {
        var k = GradeCard(128, 128, grade);
        // A faint white triangle in the upper left corner, drawn over the finished card as a
        // sheen.
        k.Polygon([new Vector2(14, 14), new Vector2(114, 14), new Vector2(14, 60)], new Color(1f, 1f, 1f, 0.12f));
        return k.Image;
    }

    public static ImageBuffer DrawHeroBack(GradeType grade)
    {
        var k = GradeCard(160, 200, grade);
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Odd rows shift by 18, half the column step of 36, for a honeycomb look: row 0
                // starts at x = 26 and row 1 at x = 44.
                var at = new Vector2(26 + col * 36 + row % 2 * 18, 30 + row * 36);
                k.Polygon(ArtCanvas.RegularPolygon(at, 14, 6), new Color(1f, 1f, 1f, 0.08f));
            }
        }

        return k.Image;
    }

    public static ImageBuffer DrawEffect(string effectName)
    {
        var color = ArtStyle.EffectColor(effectName);
        // GameAtlases passes enum member names here, so renaming a member there changes the match.
        // Other names get Eye, which GlyphPainter draws as a plain disc, and are told apart by
        // colour.
        var glyph = effectName switch
        {
            "AttackPower" => ArtGlyph.Sword,
            "AttackSpeed" => ArtGlyph.Clock,
            "CriticalDamage" => ArtGlyph.Burst,
            "CriticalPercentile" => ArtGlyph.Crosshair,
            _ => ArtGlyph.Eye,
        };
        var k = new ArtCanvas(80, 80);
        var c = new Vector2(40, 40);
        k.Circle(c, 37, ArtStyle.Ink);
        k.Sphere(c, 33, ArtStyle.Lighter(color, 0.35f), ArtStyle.Darker(color, 0.35f));
        GlyphPainter.Paint(k, glyph, c, 20, ArtStyle.Paper, ArtStyle.Ink);
        return k.Image;
    }

    public static ImageBuffer DrawTurretIcon(TurretType turret)
    {
        var k = new ArtCanvas(IconSize, IconSize);
        var c = new Vector2(48, 50);
        // Slow is the one special case; other turret types get the orange card and the rocket.
        var color = turret == TurretType.Slow ? Color.FromHex("#4DD4FF") : Color.FromHex("#FF7043");
        k.RoundedRect(new Rect(4, 4, 88, 88), 18, ArtStyle.Ink);
        k.RoundedRectGradient(new Rect(8, 8, 80, 80), 15, ArtStyle.Lighter(color, 0.4f), ArtStyle.Darker(color, 0.3f));
        k.RoundedRect(new Rect(24, 58, 48, 22), 6, ArtStyle.Ink);
        k.RoundedRect(new Rect(27, 61, 42, 16), 4, Color.FromHex("#8A96A8"));
        if (turret == TurretType.Slow)
        {
            // Raised by 10 to y = 40, so the emblem stands over the base, whose top is at y = 58.
            GlyphPainter.Paint(k, ArtGlyph.Snowflake, c - new Vector2(0, 10), 22, ArtStyle.Paper, ArtStyle.Ink);
        }
        else
        {
            // The nose is at y = 14 and the tail at y = 58, right on the top edge of the base.
            Vector2[] rocket = [c + new Vector2(0, -36), c + new Vector2(10, -18), c + new Vector2(10, 8), c + new Vector2(-10, 8), c + new Vector2(-10, -18)];
            k.Polygon(ArtCanvas.Scale(rocket, c, 1.15f), ArtStyle.Ink);
            k.Polygon(rocket, ArtStyle.Paper);
            // The two fins mirror each other and start on the body's sides at x = -10 and 10. They
            // are ink without a fill.
            k.Polygon([c + new Vector2(-10, -2), c + new Vector2(-20, 12), c + new Vector2(-10, 8)], ArtStyle.Ink);
            k.Polygon([c + new Vector2(10, -2), c + new Vector2(20, 12), c + new Vector2(10, 8)], ArtStyle.Ink);
        }

        return k.Image;
    }

    public static ImageBuffer DrawPassChapterBack(bool active)
    {
        var k = new ArtCanvas(200, 96);
        var top = active ? Color.FromHex("#FFD76A") : Color.FromHex("#9AA3B2");
        var bottom = active ? Color.FromHex("#E58A00") : Color.FromHex("#5B6475");
        k.RoundedRect(new Rect(2, 2, 196, 92), 18, ArtStyle.Ink);
        k.RoundedRectGradient(new Rect(6, 6, 188, 84), 15, top, bottom);
        // The gloss strip has half the strength on an inactive chapter, 0.15 against 0.3, so it
        // looks dull as well as grey.
        k.RoundedRect(new Rect(12, 10, 176, 24), 10, new Color(1f, 1f, 1f, active ? 0.3f : 0.15f));
        return k.Image;
    }

    /// <summary>A rounded card in the grade's colours with an inner bevel line, the base of both grade backs.</summary>
    private static ArtCanvas GradeCard(int width, int height, GradeType grade)
    {
        // Returns the canvas and not the image, because the callers still paint their own pattern
        // on top. Insets of 2, 6 and 10 go with corner radii of 20, 17 and 14, which keeps the
        // borders looking even round the corners.
        var k = new ArtCanvas(width, height);
        var color = ArtStyle.GradeColor(grade);
        k.RoundedRect(new Rect(2, 2, width - 4, height - 4), 20, ArtStyle.Ink);
        k.RoundedRectGradient(new Rect(6, 6, width - 12, height - 12), 17, ArtStyle.Lighter(color, 0.3f), ArtStyle.GradeSubColor(grade));
        k.RoundedOutline(new Rect(10, 10, width - 20, height - 20), 14, 3, ArtStyle.Lighter(color, 0.6f).WithAlpha(0.75f));
        return k;
    }

    private static void Key(ArtCanvas k, Vector2 c, Color metal)
    {
        // The bow of the key, up and left of c; the shaft runs from here to the lower right.
        var ring = c + new Vector2(-14, -12);
        // The ink parts come first as a group, then the metal. Finishing one part at a time would
        // let the ink of a tooth cut across the metal of the shaft. The shaft is 16 wide in ink
        // and 9 in metal, so 3.5 pixels show on each side.
        k.Line(ring, c + new Vector2(26, 28), 16, ArtStyle.Ink);
        k.Line(c + new Vector2(14, 16), c + new Vector2(24, 6), 14, ArtStyle.Ink);
        k.Line(c + new Vector2(22, 24), c + new Vector2(32, 14), 14, ArtStyle.Ink);
        k.Circle(ring, 22, ArtStyle.Ink);
        k.Line(ring, c + new Vector2(26, 28), 9, metal);
        k.Line(c + new Vector2(14, 16), c + new Vector2(24, 6), 7, metal);
        k.Line(c + new Vector2(22, 24), c + new Vector2(32, 14), 7, metal);
        k.Circle(ring, 18, metal);
        // The hole is an ink disc, not a transparent gap. It comes last because the shaft starts
        // at the centre of the bow and would otherwise show through.
        k.Circle(ring, 8, ArtStyle.Ink);
    }
}

/*
 * Paints one image for an enemy kind or a boss, deriving its looks from the enum value instead of
 * from stored pictures. DrawEnemy picks hue, size and extras by kind, then layers shadow, body,
 * eyes and badge. DrawBoss computes hue, shade, spikes, horns and emblem from the boss number by
 * remainders, so renumbering a boss changes its look. The small helpers draw onto the canvas they
 * are given and return nothing, so the order of calls decides what covers what.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;

namespace Hexstone.Framework.Images;

/// <summary>
/// Enemies are round creatures with eyes, unlike the heroes' hexagons; each kind has its own colour and mark, and
/// bosses are large spiked bodies with horns and a crown.
/// </summary>
internal static class EnemyArt
{
    public const int EnemySize = 112;
    public const int BossSize = 160;
    /// <summary>
    /// Shares no factor with the 2 that DrawBoss multiplies by, so 21 bosses numbered in a row get
    /// 21 different hues; a multiple of 2 here would halve that.
    /// </summary>
    private const int BossHueSteps = 21;

    /// <summary>Every enemy kind with an image of its own; kinds above 1000 share the last one.</summary>
    public static readonly IReadOnlyList<EnemyType> OwnImageKinds =
        Enum.GetValues<EnemyType>().Where(e => e != EnemyType.Boss && (int)e <= 1000).Append((EnemyType)1000).ToArray();

    public static ImageBuffer DrawEnemy(EnemyType enemy)
    {
        var k = new ArtCanvas(EnemySize, EnemySize);
        var n = (int)enemy;
        // Kinds from 1000 up share one dark body and never reach HueOf. Area kinds get a lower
        // brightness than their solo partners, which have the same hue.
        var body = n >= 1000 ? Color.FromHex("#4B4E6D") : ArtStyle.Hsv(HueOf(enemy), 0.55f, IsRanged(enemy) ? 0.7f : 0.88f);
        // The body sits 6 pixels below the middle to leave room for the badge: with radius 40 the
        // badge is centred at y 62 - 42 = 20 and its rim reaches up to y 5.
        var c = new Vector2(EnemySize / 2f, EnemySize / 2f + 6);
        var radius = enemy switch
        {
            EnemyType.HpType => 44f,
            EnemyType.SpeedType => 34f,
            _ => 40f,
        };

        k.Circle(c + new Vector2(0, radius * 0.85f), radius * 0.8f, ArtStyle.Shadow);
        if (enemy == EnemyType.Devided)
        {
            Blob(k, c + new Vector2(-16, 4), 28, body);
            Blob(k, c + new Vector2(16, -4), 28, ArtStyle.Lighter(body, 0.15f));
            // Both pairs of eyes wait until both bodies are drawn, because the second body
            // overlaps the place of the first one's right eye.
            Eyes(k, c + new Vector2(16, -8), 8);
            Eyes(k, c + new Vector2(-16, 2), 8);
            // Leaves before the halo, the single body and the badge, none of which fit a double
            // body.
            return k.Image;
        }

        if (enemy == EnemyType.SpeedType)
        {
            for (var i = 0; i < 3; i++)
            {
                // The streaks start 14 pixels outside the body and run 4 pixels into it; the body
                // is drawn later and hides their inner ends.
                k.Line(c + new Vector2(-radius - 14, -12 + i * 12), c + new Vector2(-radius + 4, -12 + i * 12), 5, ArtStyle.Ink);
            }
        }

        if (IsRanged(enemy))
        {
            // Enemies that act on an area wear a halo of their area's colour.
            k.Ring(c, radius + 9, 5, ArtStyle.Ink);
            k.Ring(c, radius + 9, 2.5f, ArtStyle.Lighter(body, 0.5f));
        }

        Blob(k, c, radius, body);
        if (enemy == EnemyType.HpType)
        {
            // With radius 44 the ink plate is 76 by 12, and the light one lies 3 pixels inside it
            // on each side, which leaves the outline.
            k.RoundedRect(new Rect(c.X - radius + 6, c.Y + 8, radius * 2 - 12, 12), 6, ArtStyle.Ink);
            k.RoundedRect(new Rect(c.X - radius + 9, c.Y + 11, radius * 2 - 18, 6), 3, Color.FromHex("#C9CED8"));
        }

        Eyes(k, c + new Vector2(0, -6), radius * 0.24f);
        // Comes last so that the badge covers the halo where they cross.
        Mark(k, enemy, c + new Vector2(0, -radius - 2));
        return k.Image;
    }

    public static ImageBuffer DrawBoss(BossType boss)
    {
        var k = new ArtCanvas(BossSize, BossSize);
        // The remainders below expect a number of zero or more. Number 5, for example, gives hue
        // 10/21, brightness 0.8, 8 spikes and 3 pairs of horns.
        var n = (int)boss;
        // Bosses whose hues sit side by side are eleven apart, so their spikes, horns and shade all differ.
        var body = ArtStyle.Hsv(n * 2 % BossHueSteps / (float)BossHueSteps, 0.7f, 0.6f + n % 2 * 0.2f);
        var c = new Vector2(BossSize / 2f, BossSize / 2f + 10);
        var spikes = 7 + n % 4;
        k.Circle(c + new Vector2(0, 52), 48, ArtStyle.Shadow);
        // Drawn before the body, so that the spiked shape covers the inner roots of the horns.
        Horns(k, c, 1 + n % 3, body);
        // Both stars need the same spike count and turn; only then does the larger ink star show
        // as an even outline.
        k.Polygon(ArtCanvas.Star(c, 64, 50, spikes, n * 9f), ArtStyle.Ink);
        k.PolygonGradient(ArtCanvas.Star(c, 59, 46, spikes, n * 9f), ArtStyle.Lighter(body, 0.3f), ArtStyle.Darker(body, 0.4f));
        k.Sphere(c, 40, ArtStyle.Lighter(body, 0.45f), ArtStyle.Darker(body, 0.25f));
        EvilEyes(k, c + new Vector2(0, -6));
        k.RoundedRect(new Rect(c.X - 18, c.Y + 16, 36, 9), 4, ArtStyle.Ink);
        Crown(k, new Vector2(c.X, c.Y - 58));
        Emblem(k, n, new Vector2(c.X, c.Y + 40));
        return k.Image;
    }

    /// <summary>
    /// Solo and area versions share a hue, leaving the halo and the darker body to tell them apart.
    /// Kinds without an arm are red.
    /// </summary>
    private static float HueOf(EnemyType enemy) => enemy switch
    {
        EnemyType.SpeedType => 0.6f,
        EnemyType.HpType => 0.28f,
        EnemyType.SpotHealSolo or EnemyType.SpotHealRange => 0.36f,
        EnemyType.SpotSpeedUpSolo or EnemyType.SpotSpeedUpRange => 0.14f,
        EnemyType.SpotDefenseUpSolo or EnemyType.SpotDefenseUpRange => 0.53f,
        EnemyType.SpotTeleportSolo or EnemyType.SpotTeleportRange => 0.8f,
        EnemyType.LockHero => 0.7f,
        EnemyType.Devided => 0.46f,
        _ => 0.0f,
    };

    private static bool IsRanged(EnemyType enemy) => enemy is EnemyType.SpotHealRange or EnemyType.SpotSpeedUpRange
        or EnemyType.SpotDefenseUpRange or EnemyType.SpotTeleportRange;

    private static void Blob(ArtCanvas k, Vector2 c, float r, Color body)
    {
        k.Circle(c, r + 3.5f, ArtStyle.Ink);
        k.Sphere(c, r, ArtStyle.Lighter(body, 0.4f), ArtStyle.Darker(body, 0.35f));
    }

    private static void Eyes(ArtCanvas k, Vector2 c, float r)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var at = c + new Vector2(side * r * 1.3f, 0);
            k.Circle(at, r + 2, ArtStyle.Ink);
            k.Circle(at, r, Color.White);
            // The pupil shifts the same way in both eyes, so they look in one direction. Its shift
            // of about 0.29 r plus its radius of 0.5 r keeps it inside the white.
            k.Circle(at + new Vector2(r * 0.25f, r * 0.15f), r * 0.5f, ArtStyle.Ink);
        }
    }

    private static void EvilEyes(ArtCanvas k, Vector2 c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The inner corner lies 10 pixels lower than the outer one, which slants both eyes
            // into a glare.
            var inner = c + new Vector2(side * 6, 4);
            var outer = c + new Vector2(side * 26, -6);
            k.Polygon([inner, outer, c + new Vector2(side * 22, 8)], ArtStyle.Ink);
            k.Polygon([inner + new Vector2(side * 3, -1), outer - new Vector2(side * 4, -2), c + new Vector2(side * 20, 5)], Color.FromHex("#FFE14D"));
        }
    }

    private static void Horns(ArtCanvas k, Vector2 c, int pairs, Color body)
    {
        for (var i = 0; i < pairs; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var baseX = side * (22 + i * 14);
                // Tips lie 44, 60 and 76 pixels to the side, inside the half width of 80. A fourth
                // pair would reach 92 and leave the canvas.
                var tip = c + new Vector2(side * (44 + i * 16), -70 + i * 12);
                k.Polygon([c + new Vector2(baseX - 9, -40), tip, c + new Vector2(baseX + 9, -40)], ArtStyle.Ink);
                k.Polygon([c + new Vector2(baseX - 5, -42), tip + new Vector2(-side * 2, 5), c + new Vector2(baseX + 5, -42)], ArtStyle.Lighter(body, 0.55f));
            }
        }
    }

    private static void Crown(ArtCanvas k, Vector2 at)
    {
        Vector2[] crown = [at + new Vector2(-20, 10), at + new Vector2(-22, -8), at + new Vector2(-10, 2), at + new Vector2(0, -12),
            at + new Vector2(10, 2), at + new Vector2(22, -8), at + new Vector2(20, 10)];
        // The outline is the same shape enlarged around its anchor, so it follows any change to
        // the points.
        k.Polygon(ArtCanvas.Scale(crown, at, 1.18f), ArtStyle.Ink);
        k.Polygon(crown, Color.FromHex("#FFC83D"));
    }

    /// <summary>Each boss carries its own emblem on its chin, so bosses of like colour still read apart.</summary>
    private static void Emblem(ArtCanvas k, int number, Vector2 at)
    {
        var glyphs = Enum.GetValues<ArtGlyph>();
        k.Circle(at, 13, ArtStyle.Ink);
        k.Circle(at, 10.5f, Color.FromHex("#FFE14D"));
        // With 24 glyphs, steps of 5 visit each glyph once before repeating; number 5 gives 25 %
        // 24 = 1, Bolt. A glyph count divisible by 5 would leave only a fifth of them in use, and
        // inserting a glyph reshuffles the emblems.
        GlyphPainter.Paint(k, glyphs[number * 5 % glyphs.Length], at, 7.5f, ArtStyle.Ink, ArtStyle.Ink);
    }

    /// <summary>The badge above an enemy that shows what it does: heal, speed, defence, teleport, lock, or toughness.</summary>
    private static void Mark(ArtCanvas k, EnemyType enemy, Vector2 at)
    {
        // The numeric arm catches the high kinds that no earlier arm names. The null arm means no
        // badge, which is how kinds told apart by body shape end up without one.
        var (glyph, color) = enemy switch
        {
            EnemyType.SpotHealSolo or EnemyType.SpotHealRange => (ArtGlyph.Plus, Color.FromHex("#5BE37D")),
            EnemyType.SpotSpeedUpSolo or EnemyType.SpotSpeedUpRange => (ArtGlyph.Bolt, Color.FromHex("#FFD43B")),
            EnemyType.SpotDefenseUpSolo or EnemyType.SpotDefenseUpRange => (ArtGlyph.Shield, Color.FromHex("#74C0FC")),
            EnemyType.SpotTeleportSolo or EnemyType.SpotTeleportRange => (ArtGlyph.Swirl, Color.FromHex("#DA77F2")),
            EnemyType.LockHero => (ArtGlyph.Chain, Color.FromHex("#ADB5BD")),
            _ when (int)enemy >= 1000 => (ArtGlyph.Burst, Color.FromHex("#FF6B6B")),
            _ => ((ArtGlyph?)null, Color.White),
        };
        if (glyph is not { } mark)
        {
            return;
        }

        k.Circle(at, 15, ArtStyle.Ink);
        k.Circle(at, 12.5f, ArtStyle.Paper);

        GlyphPainter.Paint(k, mark, at, 9, color, ArtStyle.Ink);
    }
}

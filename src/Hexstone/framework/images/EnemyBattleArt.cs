/*
 * Paints the sprites that surround enemies in battle and names the keys they are found by. Sprites
 * yields each key with a function that draws the image when called, first the fixed sprites, then
 * one badge for each listed status and one for each skill value. StatusIcon and SkillIcon build
 * the badge keys, so lookup and registration agree as long as both go through them. Badge supplies
 * the common disc on which the two badge painters add a white symbol.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;

namespace Hexstone.Framework.Images;

/// <summary>
/// The battle's enemy-side sprites of the in-game atlas: the shadow under an enemy, the badges of its statuses and
/// skills, the field installs and areas (drawn white where the battle tints them), the death burst and the turrets.
/// </summary>
internal static class EnemyBattleArt
{
    public const string Shadow = "shadow_walker";
    public const string Burst = "burst_death";
    public const string AreaDisc = "area_disc";
    public const string AreaRing = "area_ring";
    public const string Mine = "install_mine";
    public const string SpecialMine = "install_special_mine";
    public const string Obstacle = "install_obstacle";
    public const string Prickle = "install_prickle";
    public const string Shield = "shield_bubble";
    public const string TurretBase = "turret_base";
    public const string SlowTurretHead = "turret_slow_head";
    public const string MissileTurretHead = "turret_missile_head";
    public const string Missile = "turret_missile";

    private const int BadgeSize = 48;

    public static string StatusIcon(HeroType type) => "status_" + type.ToString().ToLowerInvariant();

    public static string SkillIcon(EnemyStatusType type) => "skill_" + type.ToString().ToLowerInvariant();

    /// <summary>The hero types whose status an enemy's icon row shows.</summary>
    public static readonly IReadOnlyList<HeroType> StatusIconTypes =
        [HeroType.Poison, HeroType.Break, HeroType.Gas, HeroType.Stun, HeroType.Ice];

    /// <summary>
    /// An iterator: the pairs are produced as the caller walks through them, and a second walk
    /// produces them anew. Keys must stay distinct, which the "status_" and "skill_" prefixes
    /// ensure for the two badge groups.
    /// </summary>
    public static IEnumerable<(string Key, Func<ImageBuffer> Paint)> Sprites()
    {
        yield return (Shadow, () => new ArtCanvas(96, 40).Circle(new Vector2(48, 20), 19, Color.White).Image);
        yield return (Burst, DrawBurst);
        yield return (AreaDisc, DrawAreaDisc);
        yield return (AreaRing, () => new ArtCanvas(128, 128).Ring(new Vector2(64), 58, 5, Color.White).Image);
        yield return (Mine, () => DrawMine(Color.FromHex("#E5484D")));
        yield return (SpecialMine, () => DrawMine(Color.FromHex("#F5C542")));
        yield return (Obstacle, DrawObstacle);
        yield return (Prickle, DrawPrickle);
        yield return (Shield, () => new ArtCanvas(128, 128).Circle(new Vector2(64), 60, new Color(1f, 1f, 1f, 0.35f))
            .Ring(new Vector2(64), 58, 5, Color.White).Image);
        yield return (TurretBase, DrawTurretBase);
        yield return (SlowTurretHead, () => DrawTurretHead(Color.FromHex("#5BC0EB"), barrels: 0));
        yield return (MissileTurretHead, () => DrawTurretHead(Color.FromHex("#E86A33"), barrels: 2));
        yield return (Missile, DrawMissile);
        foreach (var type in StatusIconTypes)
        {
            // The loop variable is new in each round, so every stored function keeps its own type
            // even when it runs after the loop has ended.
            yield return (StatusIcon(type), () => DrawStatusBadge(type));
        }

        foreach (var type in Enum.GetValues<EnemyStatusType>())
        {
            // Covers each value of the enum, so a new skill gets a key at once, but it wears the
            // fallback symbol until DrawSkillBadge has an arm for it.
            yield return (SkillIcon(type), () => DrawSkillBadge(type));
        }
    }

    private static ImageBuffer DrawBurst()
    {
        var c = new Vector2(64);
        // The solid core of radius 22 stays inside the star's inner radius of 26, so the
        // see-through spikes keep a soft edge around it.
        return new ArtCanvas(128, 128)
            .Polygon(ArtCanvas.Star(c, 60, 26, 8), new Color(1f, 1f, 1f, 0.8f))
            .Circle(c, 22, Color.White).Image;
    }

    private static ImageBuffer DrawAreaDisc()
    {
        var k = new ArtCanvas(128, 128);
        var c = new Vector2(64);
        for (var i = 0; i < 6; i++)
        {
            // Radii run 62, 54, 46, 38, 30, 22, so the outer band has one faint layer and the
            // centre six. The ring that follows marks the border of the area, which the faint
            // outer band alone would hardly show.
            k.Circle(c, 62 - (i * 8), new Color(1f, 1f, 1f, 0.12f));
        }

        return k.Ring(c, 60, 3, new Color(1f, 1f, 1f, 0.7f)).Image;
    }

    private static ImageBuffer DrawMine(Color light)
    {
        var c = new Vector2(32);
        // The casing's radius of 19 is just below the star's inner radius of 20, so ink shows
        // between the spikes too.
        return new ArtCanvas(64, 64)
            .Polygon(ArtCanvas.Star(c, 30, 20, 8), ArtStyle.Ink)
            .Circle(c, 19, Color.FromHex("#3A3F4B"))
            .Circle(c, 8, light)
            .Circle(c - new Vector2(3, 3), 3, Color.White).Image;
    }

    private static ImageBuffer DrawObstacle()
    {
        var k = new ArtCanvas(96, 96);
        k.Circle(new Vector2(48, 74), 30, ArtStyle.Shadow);
        // The outline and the stone are separate point lists, not one scaled shape, so a change to
        // one needs the matching change in the other.
        k.Polygon([new(14, 72), new(24, 30), new(48, 14), new(74, 28), new(84, 70)], ArtStyle.Ink);
        k.Polygon([new(19, 68), new(28, 34), new(48, 20), new(70, 32), new(78, 66)], Color.FromHex("#8D7B68"));
        k.Polygon([new(30, 40), new(48, 26), new(62, 36), new(46, 46)], Color.FromHex("#B7A590"));
        return k.Image;
    }

    private static ImageBuffer DrawPrickle()
    {
        var c = new Vector2(48);
        // Both stars have nine points and the same centre; the smaller green one leaves the ink
        // visible as an outline.
        return new ArtCanvas(96, 96)
            .Polygon(ArtCanvas.Star(c, 44, 16, 9), ArtStyle.Ink)
            .Polygon(ArtCanvas.Star(c, 38, 13, 9), Color.FromHex("#9AD17B"))
            .Circle(c, 10, Color.FromHex("#4E8A3A")).Image;
    }

    private static ImageBuffer DrawTurretBase()
    {
        var c = new Vector2(64);
        // The shadow is 10 pixels lower and ends at y 64 + 10 + 52 = 126, just inside the canvas
        // of 128.
        return new ArtCanvas(128, 128)
            .Circle(c + new Vector2(0, 10), 52, ArtStyle.Shadow)
            .Polygon(ArtCanvas.RegularPolygon(c, 54, 6), ArtStyle.Ink)
            .Polygon(ArtCanvas.RegularPolygon(c, 47, 6), Color.FromHex("#6C7A89"))
            .Polygon(ArtCanvas.RegularPolygon(c, 36, 6), Color.FromHex("#95A5B4")).Image;
    }

    private static ImageBuffer DrawTurretHead(Color color, int barrels)
    {
        var k = new ArtCanvas(96, 96);
        var c = new Vector2(48, 52);
        for (var i = 0; i < barrels; i++)
        {
            // Barrels stand at x 38 and 58, evenly around the head's centre at 48. That balance
            // holds for two barrels only; another count needs a new start or spacing.
            var x = 38 + (i * 20);
            k.RoundedRect(new Rect(x - 6, 6, 12, 40), 5, ArtStyle.Ink).RoundedRect(new Rect(x - 3, 9, 6, 34), 3, Color.FromHex("#D8DEE6"));
        }

        if (barrels == 0)
        {
            // A head without barrels gets two rings instead, which sets its outline apart from the
            // armed one.
            k.Ring(c, 40, 4, color).Ring(c, 30, 3, ArtStyle.Lighter(color, 0.4f));
        }

        // Drawn last, so the head covers the lower ends of the barrels, which run down to y 46
        // while the head begins at y 26.
        return k.Circle(c, 26, ArtStyle.Ink).Circle(c, 21, color).Circle(c - new Vector2(6, 6), 7, ArtStyle.Highlight).Image;
    }

    private static ImageBuffer DrawMissile()
    {
        var k = new ArtCanvas(32, 64);
        k.Polygon([new(16, 2), new(26, 18), new(26, 48), new(6, 48), new(6, 18)], ArtStyle.Ink);
        k.Polygon([new(16, 6), new(23, 19), new(23, 45), new(9, 45), new(9, 19)], Color.FromHex("#F2F4F7"));
        // The fins mirror each other around x 16 (6 and 26, 0 and 32, 12 and 20) and are drawn
        // over the hull, whose nose points up.
        k.Polygon([new(6, 40), new(0, 58), new(12, 48)], Color.FromHex("#E5484D"));
        k.Polygon([new(26, 40), new(32, 58), new(20, 48)], Color.FromHex("#E5484D"));
        return k.Circle(new Vector2(16, 56), 6, Color.FromHex("#FFB347")).Image;
    }

    /// <summary>
    /// Returns the canvas rather than the image, so that callers can chain their symbol onto it.
    /// The coloured disc has radius 19 and the ink 23, which leaves a 4 pixel outline and 1 pixel
    /// of margin; symbols should stay within the 19.
    /// </summary>
    private static ArtCanvas Badge(Color color)
    {
        var c = new Vector2(BadgeSize / 2f);
        return new ArtCanvas(BadgeSize, BadgeSize).Circle(c, 23, ArtStyle.Ink).Circle(c, 19, color);
    }

    private static ImageBuffer DrawStatusBadge(HeroType type)
    {
        var c = new Vector2(BadgeSize / 2f);
        var white = Color.White;
        // The symbols are built from plain shapes: the drop is a triangle whose base, 16 wide,
        // matches the circle beneath it, and the crack is three lines that each start where the
        // last one ended. The final arm draws the crossed lines for Ice and for any type not named
        // above, so a type added to StatusIconTypes needs its own arm to be recognisable.
        return type switch
        {
            HeroType.Poison => Badge(Color.FromHex("#59B84A"))
                .Polygon([c + new Vector2(0, -12), c + new Vector2(8, 2), c + new Vector2(-8, 2)], white).Circle(c + new Vector2(0, 3), 8, white).Image,
            HeroType.Break => Badge(Color.FromHex("#E8843C"))
                .Line(c + new Vector2(-2, -12), c + new Vector2(3, -2), 4, white).Line(c + new Vector2(3, -2), c + new Vector2(-3, 4), 4, white)
                .Line(c + new Vector2(-3, 4), c + new Vector2(2, 12), 4, white).Image,
            HeroType.Gas => Badge(Color.FromHex("#8E62C9"))
                .Circle(c + new Vector2(-6, 2), 7, white).Circle(c + new Vector2(6, 2), 7, white).Circle(c + new Vector2(0, -4), 8, white).Image,
            HeroType.Stun => Badge(Color.FromHex("#E9C12F")).Polygon(ArtCanvas.Star(c, 14, 6, 5, -MathF.PI / 2), white).Image,
            _ => Badge(Color.FromHex("#56B4E9"))
                .Line(c + new Vector2(0, -13), c + new Vector2(0, 13), 4, white).Line(c + new Vector2(-11, -7), c + new Vector2(11, 7), 4, white)
                .Line(c + new Vector2(-11, 7), c + new Vector2(11, -7), 4, white).Image,
        };
    }

    private static ImageBuffer DrawSkillBadge(EnemyStatusType type)
    {
        var c = new Vector2(BadgeSize / 2f);
        var white = Color.White;
        // Every symbol is placed relative to the centre c, so it moves with BadgeSize but does not
        // grow with it. Values without an arm share the ring with a dot.
        return type switch
        {
            EnemyStatusType.Heal => Badge(Color.FromHex("#3DBE6E"))
                .RoundedRect(new Rect(c.X - 3, c.Y - 12, 6, 24), 2, white).RoundedRect(new Rect(c.X - 12, c.Y - 3, 24, 6), 2, white).Image,
            EnemyStatusType.SpeedUp => Badge(Color.FromHex("#2FB7C9"))
                .Line(c + new Vector2(-9, -9), c + new Vector2(-1, 0), 4, white).Line(c + new Vector2(-1, 0), c + new Vector2(-9, 9), 4, white)
                .Line(c + new Vector2(1, -9), c + new Vector2(9, 0), 4, white).Line(c + new Vector2(9, 0), c + new Vector2(1, 9), 4, white).Image,
            EnemyStatusType.DefenseUp => Badge(Color.FromHex("#7D8CA3"))
                .Polygon([c + new Vector2(-10, -11), c + new Vector2(10, -11), c + new Vector2(10, 1), c + new Vector2(0, 13), c + new Vector2(-10, 1)], white).Image,
            _ => Badge(Color.FromHex("#B45CD6")).Ring(c, 10, 3, white).Circle(c, 4, white).Image,
        };
    }
}

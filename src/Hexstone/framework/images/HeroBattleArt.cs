/*
 * Lists the battle sprites as key and painter pairs, which GameAtlases puts into the in-game
 * atlas. Nothing is drawn until a painter is called, and each painter works on a canvas of its
 * own. Softness comes from the alpha of overlapping white shapes, so a tint multiplies through
 * without losing the shading.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework.Images;

/// <summary>
/// The battle's hero and projectile sprites of the in-game atlas, drawn white so the battle tints them: the hero's
/// base circle and ring, the attack-range circle, the shot, its glow, spark particles and the summon mark.
/// </summary>
internal static class HeroBattleArt
{
    public const string FooterCircle = "hero_footer_circle";
    public const string FooterRing = "hero_footer_ring";
    public const string AttackRange = "hero_attack_range";
    public const string BulletOrb = "bullet_orb";
    public const string BulletGlow = "bullet_glow";
    public const string Spark = "effect_spark";
    public const string SummonMark = "effect_summon_mark";
    public const string Beam = "effect_beam";

    /// <summary>Pixels across the range circle: at 100 pixels a unit its radius is one world unit.</summary>
    private const int RangeSize = 200;

    /// <summary>
    /// A sprite must be listed here to reach the atlas; a key constant alone does not add one.
    /// </summary>
    public static IEnumerable<(string Key, Func<ImageBuffer> Paint)> Sprites() =>
    [
        (FooterCircle, () => Disc(96, 44, new Color(1f, 1f, 1f, 0.9f))),
        (FooterRing, () => new ArtCanvas(96, 96).Ring(new Vector2(48, 48), 44, 6, Color.White).Image),
        (AttackRange, DrawRange),
        (BulletOrb, DrawOrb),
        (BulletGlow, () => Glow(64)),
        (Spark, () => Glow(24)),
        (SummonMark, DrawSummonMark),
        (Beam, () => new ArtCanvas(16, 16).RoundedRect(new Rect(0, 4, 16, 8), 4, Color.White).Image),
    ];

    /// <summary>
    /// The radius is apart from the size so that a margin can stay clear: 96 and 44 leave 4 pixels
    /// on each side.
    /// </summary>
    private static ImageBuffer Disc(int size, float radius, Color color) =>
        new ArtCanvas(size, size).Circle(new Vector2(size / 2f), radius, color).Image;

    private static ImageBuffer DrawRange()
    {
        // With a size of 200 the faint fill has a radius of 99 and the stronger rim lies at 97,
        // just inside the edge of the image.
        var c = new Vector2(RangeSize / 2f);
        return new ArtCanvas(RangeSize, RangeSize)
            .Circle(c, RangeSize / 2f - 1, new Color(1f, 1f, 1f, 0.12f))
            .Ring(c, RangeSize / 2f - 3, 3, new Color(1f, 1f, 1f, 0.55f)).Image;
    }

    private static ImageBuffer DrawOrb()
    {
        var c = new Vector2(16, 16);
        // Goes from faint and wide to solid and small; the last disc is moved 2 pixels up and left
        // to look like a glint.
        return new ArtCanvas(32, 32)
            .Circle(c, 14, new Color(1f, 1f, 1f, 0.35f))
            .Circle(c, 10, new Color(1f, 1f, 1f, 0.85f))
            .Circle(c - new Vector2(2, 2), 5, Color.White).Image;
    }

    private static ImageBuffer Glow(int size)
    {
        var k = new ArtCanvas(size, size);
        var c = new Vector2(size / 2f);
        // Six discs of equal alpha pile up, so the centre lies under six and the rim under one,
        // which fades the glow outwards. For size 64 the radii run from 32 down to about 5.3.
        for (var i = 6; i >= 1; i--)
        {
            k.Circle(c, size / 2f * i / 6f, new Color(1f, 1f, 1f, 0.16f));
        }

        return k.Image;
    }

    private static ImageBuffer DrawSummonMark()
    {
        var c = new Vector2(48, 48);
        // A faint large star lies under a solid smaller one, and the middle disc is in the Paper
        // colour instead of white.
        return new ArtCanvas(96, 96)
            .Polygon(ArtCanvas.Star(c, 44, 18, 4), new Color(1f, 1f, 1f, 0.5f))
            .Polygon(ArtCanvas.Star(c, 30, 10, 4, 45), Color.White)
            .Circle(c, 8, ArtStyle.Paper).Image;
    }
}

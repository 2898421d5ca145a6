/*
 * Paints one portrait per hero from two inputs: its number, which gives the grade, and the Themes
 * table, which gives emblem and hue. Draw stacks hexagons from the largest to the smallest, then
 * adds a highlight, the emblem through GlyphPainter and the grade's gems. The lookups read fixed
 * data and Draw makes a new canvas on each call, so GameAtlases can run it for many heroes in
 * parallel.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;

namespace Hexstone.Framework.Images;

/// <summary>
/// Hero portraits: a hexagonal badge rimmed in the grade's colour, filled in the hero's own hue and marked with its
/// emblem, so every hero reads apart at a glance and its grade shows in the rim and the crown.
/// </summary>
internal static class HeroArt
{
    /// <summary>
    /// Width and height in pixels. The radii and offsets in Draw are fixed numbers chosen for 128,
    /// so they do not follow a change here.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Hue is a fraction of the colour circle. Several heroes share an emblem and are told apart by
    /// hue: Ice, Snowball and Blizzard are all snowflakes, at 0.55, 0.52 and 0.58.
    /// </summary>
    private static readonly Dictionary<HeroType, (ArtGlyph Glyph, float Hue)> Themes = new()
    {
        [HeroType.Fire] = (ArtGlyph.Flame, 0.02f),
        [HeroType.Thunder] = (ArtGlyph.Bolt, 0.14f),
        [HeroType.Wind] = (ArtGlyph.Swirl, 0.45f),
        [HeroType.Poison] = (ArtGlyph.Drop, 0.3f),
        [HeroType.Ice] = (ArtGlyph.Snowflake, 0.55f),
        [HeroType.Iron] = (ArtGlyph.Shield, 0.62f),
        [HeroType.RandomTarget] = (ArtGlyph.Crosshair, 0.9f),
        [HeroType.RandomDamage] = (ArtGlyph.Dice, 0.78f),
        [HeroType.Prickle] = (ArtGlyph.Burst, 0.35f),
        [HeroType.Sword] = (ArtGlyph.Sword, 0.6f),
        [HeroType.Bow] = (ArtGlyph.Arrow, 0.25f),
        [HeroType.Death] = (ArtGlyph.Skull, 0.8f),
        [HeroType.Planet] = (ArtGlyph.Planet, 0.68f),
        [HeroType.Connection] = (ArtGlyph.Chain, 0.5f),
        [HeroType.Gas] = (ArtGlyph.Drop, 0.22f),
        [HeroType.SoundWave] = (ArtGlyph.Wave, 0.95f),
        [HeroType.Rock] = (ArtGlyph.Rock, 0.08f),
        [HeroType.Snowball] = (ArtGlyph.Snowflake, 0.52f),
        [HeroType.Ember] = (ArtGlyph.Burst, 0.06f),
        [HeroType.Grow] = (ArtGlyph.Sprout, 0.3f),
        [HeroType.Blizzard] = (ArtGlyph.Snowflake, 0.58f),
        [HeroType.CriticalStrong] = (ArtGlyph.Burst, 0.0f),
        [HeroType.Earthquake] = (ArtGlyph.Rock, 0.1f),
        [HeroType.Copy] = (ArtGlyph.Crescent, 0.72f),
        [HeroType.Mine] = (ArtGlyph.Mine, 0.04f),
        [HeroType.Obstacle] = (ArtGlyph.Wall, 0.58f),
        [HeroType.StageGainSummon] = (ArtGlyph.Plus, 0.12f),
        [HeroType.BuffCriticalProb] = (ArtGlyph.Crosshair, 0.0f),
        [HeroType.SummonCountAttack] = (ArtGlyph.Star, 0.42f),
        [HeroType.StrongToWeak] = (ArtGlyph.Arrow, 0.88f),
        [HeroType.Break] = (ArtGlyph.Rock, 0.7f),
        [HeroType.MergeGainSummon] = (ArtGlyph.Chain, 0.16f),
        [HeroType.BuffAttackSpeed] = (ArtGlyph.Clock, 0.2f),
        [HeroType.CenterStrong] = (ArtGlyph.Eye, 0.05f),
        [HeroType.Outsider] = (ArtGlyph.Crescent, 0.5f),
        [HeroType.StealSummonCount] = (ArtGlyph.Plus, 0.75f),
        [HeroType.RepeatTransform] = (ArtGlyph.Swirl, 0.15f),
        [HeroType.Adaptation] = (ArtGlyph.Sprout, 0.6f),
        [HeroType.MonsterCountAttack] = (ArtGlyph.Skull, 0.36f),
        [HeroType.SpeedGun] = (ArtGlyph.Bolt, 0.4f),
        [HeroType.Switch] = (ArtGlyph.Chain, 0.9f),
        [HeroType.Teleport] = (ArtGlyph.Swirl, 0.62f),
        [HeroType.Stun] = (ArtGlyph.Star, 0.14f),
        [HeroType.Laser] = (ArtGlyph.Arrow, 0.02f),
        [HeroType.Pinball] = (ArtGlyph.Eye, 0.56f),
        [HeroType.Rising] = (ArtGlyph.Arrow, 0.33f),
        [HeroType.AttackSummon] = (ArtGlyph.Sword, 0.95f),
        [HeroType.BuffDeathAttack] = (ArtGlyph.Skull, 0.45f),
    };

    /// <summary>The grade is the hundreds of the hero's number, as the hero table groups them.</summary>
    public static GradeType GradeOf(HeroType hero) => (GradeType)Math.Clamp((int)hero / 100, 0, 3);

    /// <summary>
    /// Throws KeyNotFoundException for a hero with no theme. GameAtlases paints every HeroType
    /// value, so a new hero needs an entry in Themes or the painting of the atlases fails.
    /// </summary>
    public static (ArtGlyph Glyph, float Hue) ThemeOf(HeroType hero) => Themes[hero];

    public static ImageBuffer Draw(HeroType hero)
    {
        // For example, number 205 gives 205 / 100 = 2, while 400 and above are held at 3.
        var grade = GradeOf(hero);
        var (glyph, hue) = ThemeOf(hero);
        var k = new ArtCanvas(Size, Size);
        // Four pixels below the middle, which leaves room for the gems at y = 12.
        var c = new Vector2(Size / 2f, Size / 2f + 4);
        var rim = ArtStyle.GradeColor(grade);

        // Painted from back to front, so the order of these calls matters. The radii 58, 54, 44
        // and 41 leave 4 of ink, 10 of grade rim and 3 of ink around the body, measured towards a
        // corner.
        k.Polygon(ArtCanvas.RegularPolygon(c + new Vector2(0, 4), 58, 6), ArtStyle.Shadow);
        k.Polygon(ArtCanvas.RegularPolygon(c, 58, 6), ArtStyle.Ink);
        k.PolygonGradient(ArtCanvas.RegularPolygon(c, 54, 6), ArtStyle.Lighter(rim, 0.35f), ArtStyle.GradeSubColor(grade));
        // Saturation and brightness are the same for each hero, so bodies differ by hue alone.
        var body = ArtStyle.Hsv(hue, 0.62f, 0.9f);
        k.Polygon(ArtCanvas.RegularPolygon(c, 44, 6), ArtStyle.Ink);
        k.PolygonGradient(ArtCanvas.RegularPolygon(c, 41, 6), ArtStyle.Lighter(body, 0.3f), ArtStyle.Darker(body, 0.35f));
        // A chevron of light on the upper body, laid down before the emblem so that it does not
        // wash over it.
        k.Polygon([c + new Vector2(-30, -18), c + new Vector2(0, -36), c + new Vector2(30, -18), c + new Vector2(0, -26)], ArtStyle.Highlight);
        GlyphPainter.Paint(k, glyph, c, 25, ArtStyle.Paper, ArtStyle.Ink);
        DrawCrown(k, grade, new Vector2(Size / 2f, 12));
        return k.Image;
    }

    /// <summary>Rare and above wear one to three gems on the top corner: the grade readable without colour.</summary>
    private static void DrawCrown(ArtCanvas k, GradeType grade, Vector2 top)
    {
        // The grade's number is the gem count, so grade 0 skips the loop and has no crown.
        var gems = (int)grade;
        for (var i = 0; i < gems; i++)
        {
            // Centres the row, 16 pixels apart: two gems sit at -8 and 8, three at -16, 0 and 16.
            // The division by 2f keeps the half step for even counts.
            var at = top + new Vector2((i - (gems - 1) / 2f) * 16, 0);
            k.Polygon(ArtCanvas.RegularPolygon(at, 8, 4), ArtStyle.Ink);
            k.Polygon(ArtCanvas.RegularPolygon(at, 5.5f, 4), ArtStyle.Lighter(ArtStyle.GradeColor(grade), 0.4f));
        }
    }
}

namespace Hexstone.Framework.Images;

/// <summary>The emblems painted on heroes, effect icons and turret icons.</summary>
internal enum ArtGlyph
{
    Flame,
    Bolt,
    Swirl,
    Drop,
    Snowflake,
    Shield,
    Crosshair,
    Dice,
    Star,
    Sword,
    Arrow,
    Crescent,
    Skull,
    Planet,
    Chain,
    Wave,
    Rock,
    Sprout,
    Mine,
    Wall,
    Plus,
    Clock,
    Burst,
    Eye,
}

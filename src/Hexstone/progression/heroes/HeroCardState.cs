using System.Globalization;
using Hexstone.Framework.Data;

namespace Hexstone.Progression.Heroes;

/// <summary>
/// What a hero card and the hero info pop-up show of a hero's cards: the count against the cards the next level
/// takes, the gauge, and whether the level-up arrow shows. Level 20 is the last level.
/// </summary>
public sealed record HeroCardState(int Level, int Cards, int RequiredCards)
{
    public const int MaxLevel = 20;

    public static HeroCardState Of(HeroData hero) => new(hero.GetLevel(), hero.GetCardCount(), hero.GetRequiredCards());

    public bool IsMaxLevel => Level >= MaxLevel;

    public bool HasCardsForLevelUp => Cards >= RequiredCards;

    public bool ShowsArrow => HasCardsForLevelUp && !IsMaxLevel;

    /// <summary>"cards/required" below the last level, only the cards at it.</summary>
    public string CountText => IsMaxLevel
        ? Cards.ToString(CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Cards, RequiredCards);

    /// <summary>The gauge's fill, full once the cards reach the requirement (a requirement of 0 included).</summary>
    public float GaugeFill => HasCardsForLevelUp ? 1f : Math.Clamp((float)Cards / RequiredCards, 0f, 1f);
}

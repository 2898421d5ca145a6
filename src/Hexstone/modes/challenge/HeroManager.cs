using Hexstone.Framework.Data;

namespace Hexstone.Modes.Challenge;

/// <summary>The timed-round board: always built from the player's save; the starting heroes can replace the deck.</summary>
public class HeroManager : Battle.Board.HeroManager
{
    public const int StartingHeroCount = 6;

    /// <summary>These modes keep no saved run, so a resume builds from the save as well.</summary>
    public override void SetUp(bool resume) => base.SetUp(false);

    /// <summary>
    /// Later summons draw from these six heroes, in the given order; the heroes on the board stay. The player's
    /// stored critical damage is taken again.
    /// </summary>
    public void SetStartingHeroes(IReadOnlyList<HeroType> heroTypes)
    {
        ArgumentNullException.ThrowIfNull(heroTypes);
        if (heroTypes.Count < StartingHeroCount)
        {
            throw new ArgumentException($"The starting heroes need {StartingHeroCount} hero types.", nameof(heroTypes));
        }

        deckHeroData = [.. heroTypes.Take(StartingHeroCount).Select(GetHeroData)];
        criticalDamage = User.GetProfile().GetCriticalDamage();
    }
}

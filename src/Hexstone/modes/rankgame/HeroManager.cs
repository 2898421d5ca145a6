using Hexstone.Framework.Data;

namespace Hexstone.Modes.RankGame;

/// <summary>The ranked board: its deck is the six heroes the start roulette drew.</summary>
public class HeroManager : Challenge.HeroManager
{
    public void SetDeck(IReadOnlyList<HeroType> heroTypes) => SetStartingHeroes(heroTypes);
}

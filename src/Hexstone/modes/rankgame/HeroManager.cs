using Hexstone.Framework;

namespace Hexstone.RankGame;

/// <summary>The ranked board: its deck is the six heroes the start roulette drew.</summary>
public class HeroManager : Challenge.HeroManager
{
    public void SetDeck(IReadOnlyList<HeroType> heroTypes) => SetStartingHeroes(heroTypes);
}

using Hexstone.Framework.Data;

namespace Hexstone.Battle.Frame;

/// <summary>
/// A hero of the interrupted run: where its type stands in the run's deck, or, for a hero from outside the deck (a
/// legendary hero picked on the board), its own type with no deck place (-1).
/// </summary>
public readonly record struct HeroOngoingData(int deckIndex, HeroType? heroType = null)
{
    public const int OutsideDeck = -1;
}

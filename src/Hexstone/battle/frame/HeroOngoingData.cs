namespace Hexstone.InGame;

/// <summary>A hero of the interrupted run: where its type stands in the run's deck.</summary>
public readonly record struct HeroOngoingData(int deckIndex);

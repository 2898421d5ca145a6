/*
 * Numbers the tiers that RankGameData casts to indexes into its hit-point tables.
 */
namespace Hexstone.Framework.Data;

/// <summary>Rank-game tiers, lowest first.</summary>
public enum TierType
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
    Platinum = 3,
    Diamond = 4,
    Master = 5,
    Challenger = 6,
}

using Hexstone.Battle.Frame;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Modes.Challenge;

/// <summary>What the timed-round modes read of the save and the tables: the player's tier and its round table.</summary>
public static class TimedRoundSave
{
    /// <summary>The stored tier; Bronze before any save is loaded.</summary>
    public static TierType GetTier() => BattleSave.User?.GetRankData().GetTier() ?? TierType.Bronze;

    /// <summary>The round table of the player's tier; every tier has one in the tables.</summary>
    public static RankGameData GetRankGameData()
    {
        var tier = GetTier();
        return GlobalManagerTable.DataManager?.rankGameDataTable.GetValueOrDefault(tier)
            ?? throw new InvalidOperationException($"No rank-game round table for tier {tier}.");
    }
}

using Hexstone.Framework.Data;

namespace Hexstone.Modes.Wave;

/// <summary>What the battle counted in one game, for the quests and achievements its result advances.</summary>
public sealed record WaveRunCounts(
    IReadOnlyList<HeroType> deck,
    int totalSummonCount,
    int commonSummonCount,
    int rareSummonCount,
    int epicSummonCount,
    int legendaryCreatedCount,
    int killedBossCount,
    int killedEnemyCount)
{
    /// <summary>What the scene's board and enemy registry counted; nothing for a part the scene lacks.</summary>
    public static WaveRunCounts FromScene()
    {
        var board = Battle.Frame.ManagerTable.GetHeroManager();
        var enemies = Battle.Frame.ManagerTable.GetEnemyManager();
        return new WaveRunCounts(
            board?.GetDeckHeroData().Where(h => h is not null).Select(h => h.heroType).ToList() ?? [],
            board?.GetTotalSummonCount() ?? 0,
            board?.GetCommonSummonCount() ?? 0,
            board?.GetRareSummonCount() ?? 0,
            board?.GetEpicSummonCount() ?? 0,
            board?.GetLegendaryCreatedCount() ?? 0,
            enemies?.GetKilledBossCount() ?? 0,
            enemies?.GetKilledEnemyCount() ?? 0);
    }
}

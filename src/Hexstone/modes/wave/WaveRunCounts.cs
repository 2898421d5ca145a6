using Hexstone.Framework;

namespace Hexstone.Wave;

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
    public static readonly WaveRunCounts None = new([], 0, 0, 0, 0, 0, 0, 0);
}

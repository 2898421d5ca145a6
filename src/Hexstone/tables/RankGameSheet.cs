using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>Rank-game tiers; the round sets are one line each of comma-separated enemy type numbers.</summary>
[Sheet(Workbooks.LevelTable)]
public sealed record RankGameSheet(
    int key,
    TierType tierType,
    string tierTitle,
    int rewardGemAmount,
    string roundEnemySets,
    IReadOnlyList<int> spawnEnemyTypeList,
    IReadOnlyList<int> spawnBossTypeList,
    int roundRewardCoinAmount);

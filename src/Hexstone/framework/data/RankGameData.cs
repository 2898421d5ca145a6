/*
 * Holds one rank tier's authored values and works out enemy hit points from the round and from
 * tables indexed by the tier's number; RankRoundSpawner draws its enemy kinds from here and asks
 * GetEnemyHp for each spawn's strength.
 */
using System.Text.Json.Serialization;

namespace Hexstone.Framework.Data;

/// <summary>One rank-game tier: its rewards, bosses and round sets; enemy strength follows the tier.</summary>
public sealed record RankGameData
{
    public TierType tierType { get; init; }
    public string tierTitle { get; init; } = "";
    public int rewardGemAmount { get; init; }
    public int roundRewardCoinAmount { get; init; }
    public IReadOnlyList<BossType> spawnBossType { get; init; } = [];
    public IReadOnlyList<EnemyTypes> roundEnemyType { get; init; } = [];

    /// <summary>Every enemy kind of the round sets once, in order of first appearance.</summary>
    [JsonIgnore]
    public IReadOnlyList<EnemyType> spawnEmenyType => roundEnemyType.SelectMany(s => s.enemyTyps).Distinct().ToList();

    public static bool IsBossRound(int round) => round % 10 == 0;

    public int GetEnemyHp(EnemyType type, int round)
    {
        var tier = (int)tierType;
        var tens = round / 10;
        // On a boss round the type is ignored and hit points grow with the square of the round:
        // round 20 has tens = 2 and a squared factor of 400.
        if (IsBossRound(round))
            return (int)((GameConstants.RankBossHpGrowth[tier] * tens + 1) * (round * round * GameConstants.RankBossHpPerRound[tier]));

        // The growth factor steps once per ten rounds, so rounds 21 to 29 share tens = 2.
        var hp = (int)((GameConstants.RankEnemyHpGrowth[tier] * tens + 1) * round * GameConstants.RankEnemyHpPerRound[tier]
                       + GameConstants.RankEnemyBaseHp[tier]);
        return type switch
        {
            EnemyType.SpeedType => (int)(hp * 0.7f),
            EnemyType.HpType => (int)(hp * 1.5f),
            _ => hp,
        };
    }
}

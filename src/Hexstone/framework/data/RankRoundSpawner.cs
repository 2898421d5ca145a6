namespace Hexstone.Framework.Data;

/// <summary>
/// Spawns the rounds of one rank game. It holds what is left of the round set being spawned, which is
/// per-game state and so lives here rather than on the tier record the registry shares.
/// </summary>
public sealed class RankRoundSpawner(RankGameData data, Random random)
{
    private readonly List<EnemyType> currentRoundSet = [];

    public IReadOnlyList<EnemyType> CurrentRoundSet => currentRoundSet;

    public EnemySpawnData GetSpawnData(int round, int position, BossType bossType)
    {
        EnemySpawnData template;
        if (round % GameConstants.EndBossRoundInterval == 0 || round % GameConstants.MiddleBossRoundInterval == 0)
        {
            template = new EnemySpawnData(EnemyType.Boss, bossType);
        }
        else if (RankGameData.IsBossRound(round))
        {
            template = new EnemySpawnData(EnemyType.Boss, BossType.GeneralBoss);
        }
        else
        {
            if (position == 0)
            {
                currentRoundSet.Clear();
                currentRoundSet.AddRange(data.roundEnemyType[random.Next(0, data.roundEnemyType.Count)].enemyTyps);
            }
            if (currentRoundSet.Count == 0)
                throw new InvalidOperationException($"Round {round} has no place left for position {position}.");
            var place = random.Next(0, currentRoundSet.Count);
            template = new EnemySpawnData(currentRoundSet[place], BossType.NotBoss);
            currentRoundSet.RemoveAt(place);
        }
        return template.WithHp(data.GetEnemyHp(template.enemyType, round));
    }
}

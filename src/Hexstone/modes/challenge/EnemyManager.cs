using System.Collections;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Modes.Challenge;

/// <summary>
/// The timed-round registry: it spawns each round of the tier's table, keeps the enemies in spawn order, counts
/// every spawn and removal against the alive limit of 50 and tells the flow when the field is empty.
/// </summary>
public class EnemyManager : Battle.Enemies.EnemyManager
{
    public const float BossAnnounceDelaySeconds = 0.1f;
    public const int BossRoundEnemyCount = 1;

    protected int spawnedEnemyCount;
    protected int removedEnemyCount;
    private RankRoundSpawner? spawner;
    private Routine? roundRoutine;

    public int GetAliveCount() => spawnedEnemyCount - removedEnemyCount;

    public int GetSpawnedEnemyCount() => spawnedEnemyCount;

    /// <summary>How many enemies a round spawns: its one boss every tenth round, else 20.</summary>
    public static int GetRoundEnemyCount(int round) =>
        RankGameData.IsBossRound(round) ? BossRoundEnemyCount : GameConstants.RoundEnemyCount;

    /// <summary>Every 30th and every 50th round brings a boss of the tier's list, announced before it comes.</summary>
    public static bool IsRandomBossRound(int round) =>
        round % GameConstants.EndBossRoundInterval == 0 || round % GameConstants.MiddleBossRoundInterval == 0;

    /// <summary>Starts the round's spawning, interval seconds apart, and returns its enemy count.</summary>
    public int SpawnRound(int round, float interval)
    {
        var table = TimedRoundSave.GetRankGameData();
        StopSpawning();
        roundRoutine = StartRoutine(SpawnRoundEnemies(table, round, interval));
        return GetRoundEnemyCount(round);
    }

    /// <summary>Stops the spawning of the current round, when one runs.</summary>
    public void StopSpawning()
    {
        StopRoutine(roundRoutine);
        roundRoutine = null;
    }

    /// <summary>
    /// The tier's bosses without its first general boss; one of them, drawn uniformly, is announced and returned.
    /// A tier listing no other boss gets the general boss, unannounced.
    /// </summary>
    public BossType PickRandomBoss(int round)
    {
        var candidates = TimedRoundSave.GetRankGameData().spawnBossType.ToList();
        candidates.Remove(BossType.GeneralBoss);
        if (candidates.Count == 0)
        {
            return BossType.GeneralBoss;
        }

        var boss = candidates[Random.Next(0, candidates.Count)];
        ManagerTable.GetUIManager()?.OpenPopUp<SetRandomBossPopUp>(new SetRandomBossPopUpArgs(round, candidates, boss));
        return boss;
    }

    /// <summary>The enemies stay in spawn order.</summary>
    public override void SortByPathProgress()
    {
    }

    /// <summary>A point on one of the four sides, each equally likely; the orient turns to face along it.</summary>
    public override Vector2 GetRandomPathPosition(Transform? orient)
    {
        var (c0, c1, c2, c3) = (DestinationSpot[0].Position, DestinationSpot[1].Position, DestinationSpot[2].Position,
            DestinationSpot[3].Position);
        var t = (float)Random.NextDouble();
        var (position, rotation) = Random.Next(0, 4) switch
        {
            0 => (new Vector2(c0.X, Lerp(c1.Y, c0.Y, t)), -90f),
            1 => (new Vector2(Lerp(c1.X, c2.X, t), c1.Y), 0f),
            2 => (new Vector2(c3.X, Lerp(c2.Y, c3.Y, t)), 90f),
            _ => (new Vector2(Lerp(c0.X, c3.X, t), c0.Y), 180f),
        };
        orient?.LocalRotation = rotation;
        return position;
    }

    public override Enemy? SpawnEnemy(EnemySpawnData entry, Func<GameObject>? template = null)
    {
        var enemy = base.SpawnEnemy(entry, template);
        if (enemy is not null)
        {
            OnEnemySpawned();
        }

        return enemy;
    }

    /// <summary>Counts the removal whether killed or not; an empty field tells the flow.</summary>
    public override void OnEnemyRemoved(Enemy enemy, bool killed)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        enemyList.Remove(enemy);
        removedEnemyCount++;
        ShowAliveCount();
        if (TestLimit())
        {
            return;
        }

        if (GetAliveCount() <= 0)
        {
            ManagerTable.GetFlowManager()?.OnFieldCleared();
        }
    }

    protected override void OnSceneStart()
    {
        base.OnSceneStart();
        spawner = new RankRoundSpawner(TimedRoundSave.GetRankGameData(), Random);
        spawnedEnemyCount = 0;
        removedEnemyCount = 0;
        ShowAliveCount();
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private void OnEnemySpawned()
    {
        spawnedEnemyCount++;
        ShowAliveCount();
        TestLimit();
    }

    private void ShowAliveCount() => ManagerTable.GetUIManager()?.SetAliveCount(GetAliveCount());

    private bool TestLimit()
    {
        if (GetAliveCount() < GameConstants.RoundEnemyLimit)
        {
            return false;
        }

        CancelAll();
        ManagerTable.GetFlowManager()?.OnTooManyEnemies();
        return true;
    }

    private IEnumerator SpawnRoundEnemies(RankGameData table, int round, float interval)
    {
        spawner ??= new RankRoundSpawner(table, Random);
        var count = GetRoundEnemyCount(round);
        var spawnedInRound = 0;
        var boss = BossType.NotBoss;
        if (IsRandomBossRound(round))
        {
            boss = PickRandomBoss(round);
            yield return new WaitForSeconds(BossAnnounceDelaySeconds);
        }

        var ui = ManagerTable.GetUIManager();
        for (var index = 0; index < count; index++)
        {
            SpawnEnemy(spawner.GetSpawnData(round, index, boss));
            spawnedInRound++;
            ui?.SetSpawnCount(spawnedInRound, count);
            yield return new WaitForSeconds(interval);
        }
    }
}

using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Modes.Normal;

/// <summary>
/// The Normal mode's enemy registry: it spawns each stage's enemies two seconds apart, counts every enemy that
/// leaves the path and starts the stage clear with the last one, and pays the summons of a killed boss. The Normal
/// path ends at a goal on the top side instead of closing its loop.
/// </summary>
public class EnemyManager : Battle.Enemies.EnemyManager
{
    public const float PieceMoveSeconds = 0.3f;

    private static readonly Vector2[] FirstPieceOffsets = [new(2f, 0f), new(0f, 2f), new(-2f, 0f), new(0f, -2f)];
    private static readonly Vector2[] SecondPieceOffsets = [new(0f, -2f), new(2f, 0f), new(0f, 2f), new(-2f, 0f)];

    /// <summary>Scene setting: the goal on the top side, between corner 3 and corner 0.</summary>
    public Transform? EndDestinationSpot { get; set; }

    public int GetSpawnCount() => spawnCount;

    public int GetRemovedCount() => removedCount;

    /// <summary>Starts a stage's spawning and returns at once: one boss on every tenth stage, else as many enemies as the stage number.</summary>
    public void CreateEnemy(int chapter, int stage, float spawnTime) => SpawnStage(chapter, stage, spawnTime).Forget();

    /// <summary>Only a skill boss on the chapter's last stage costs all five hearts.</summary>
    public override bool IsFinalStageBoss(Enemy enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        return enemy.IsBoss && enemy.EnemyData.bossType != BossType.GeneralBoss && ManagerTable.GetFlowManager() is { } flow
            && flow.GetStage() == NormalRules.GetStageCount(flow.GetChapter());
    }

    /// <summary>The boss of the current block of ten stages.</summary>
    public override BossType GetBossType()
    {
        if (ManagerTable.GetFlowManager() is not { } flow || flow.GetStage() < 10 || NormalRules.GetChapterData(flow.GetChapter()) is not { } data)
        {
            return BossType.NotBoss;
        }

        var block = flow.GetStage() / 10;
        return block > data.bossType.Count ? BossType.NotBoss : data.bossType[block - 1];
    }

    /// <summary>
    /// A point on the path where the enemies still walk: half on the bottom, a fifth on the left, most of the rest
    /// on the right and a little on the top stretch before the goal.
    /// </summary>
    public override Vector2 GetRandomPathPosition(Transform? orient)
    {
        var (c0, c1, c2, c3) = (DestinationSpot[0].Position, DestinationSpot[1].Position, DestinationSpot[2].Position,
            DestinationSpot[3].Position);
        var goal = EndDestinationSpot?.Position ?? c0;
        Vector2 position;
        float angle;
        if (Random.Next(10) <= 4)
        {
            (position, angle) = (new Vector2(Between(c1.X, c2.X), c1.Y), 0f);
        }
        else if (Random.Next(10) < 4)
        {
            (position, angle) = (new Vector2(c0.X, Between(c1.Y, c0.Y)), -90f);
        }
        else if (Random.Next(10) > 7)
        {
            (position, angle) = (new Vector2(Between(goal.X, c3.X), c3.Y), 0f);
        }
        else
        {
            (position, angle) = (new Vector2(c3.X, Between(c2.Y, c3.Y)), 90f);
        }

        orient?.LocalRotation = angle;
        return position;
    }

    /// <summary>Counts every removal, killed or at the goal; the last one of the stage clears it while hearts are left.</summary>
    public override void OnEnemyRemoved(Enemy enemy, bool killed)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        var flow = ManagerTable.GetFlowManager();
        if (enemy.IsBoss)
        {
            var reward = NormalRules.GeneralBossSummonReward;
            if (enemy.EnemyData.bossType != BossType.GeneralBoss)
            {
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.InactiveInGameBossInfoPanel, this, null);
                reward = NormalRules.SkillBossSummonReward;
            }

            if (killed && flow is not null && flow.GetStage() != NormalRules.GetStageCount(flow.GetChapter()))
            {
                flow.GrantSummonReward(reward, enemy.Position, true);
            }
        }

        if (enemyList.Remove(enemy))
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateEnemyCount, this, enemyList.Count);
        }

        removedCount++;
        if (removedCount == spawnCount)
        {
            CancelAll();
            if (flow?.HeartCount > 0)
            {
                flow.ClearStage();
            }
        }
    }

    public override void CreateSummon(EnemyType[] enemyTypes, float spawnTime, CancellationTokenSource tokenSource) =>
        SpawnSummons(enemyTypes, spawnTime, tokenSource).Forget();

    /// <summary>A splitting boss's pieces land two units from the corner, one along each of its sides.</summary>
    public override void SpawnDevided(Func<GameObject> template, int cornerIndex, bool once, int hp)
    {
        SpawnPiece(template, cornerIndex, false, hp);
        if (!once)
        {
            SpawnPiece(template, cornerIndex, true, hp);
        }
    }

    private float Between(float a, float b) => a + ((b - a) * (float)Random.NextDouble());

    private async Task SpawnStage(int chapter, int stage, float spawnTime)
    {
        var source = new CancellationTokenSource();
        summonTokenSources.Add(source);
        try
        {
            if (NormalRules.GetChapterData(chapter) is not { } data)
            {
                throw new InvalidOperationException($"Chapter {chapter} has no chapter row.");
            }

            var bossStage = ChapterData.IsBossStage(stage);
            var count = bossStage ? 1 : stage;
            totalHp = remainHp = (int)data.GetTotalEnemyHp(stage);
            (removedCount, spawnCount) = (0, count);
            var gate = ManagerTable.GetUIManager()?.EnemySpawner;
            for (var i = 0; i < count; i++)
            {
                gate?.ShowEnemyCount(i + 1, count);
                var entry = data.GetSpawnData(stage, i);
                SpawnEnemy(entry);
                if (bossStage && entry.bossType != BossType.GeneralBoss)
                {
                    GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ActiveInGameBossInfoPanel, this, null);
                }

                await GameTask.Delay(spawnTime, ct: source.Token);
            }
        }
        finally
        {
            summonTokenSources.Remove(source);
            source.Dispose();
        }
    }

    private async Task SpawnSummons(EnemyType[] enemyTypes, float spawnTime, CancellationTokenSource source)
    {
        ManagerTable.GetPoolManager()?.SpawnByName(PoolKeys.EffectPoolKeys.EnemySummonEffect, DestinationSpot[0].Position);
        var flow = ManagerTable.GetFlowManager();
        if (flow is null || NormalRules.GetChapterData(flow.GetChapter()) is not { } data)
        {
            return;
        }

        var stage = flow.GetStage();
        foreach (var type in enemyTypes)
        {
            var entry = data.CreateSpawnData(stage, type);
            spawnCount++;
            totalHp += entry.hp;
            remainHp += entry.hp;
            SpawnEnemy(entry);
            await GameTask.Delay(spawnTime, ct: source.Token);
        }
    }

    private void SpawnPiece(Func<GameObject> template, int corner, bool second, int hp)
    {
        var offsets = second ? SecondPieceOffsets : FirstPieceOffsets;
        var offset = corner is >= 0 and < 4 ? offsets[corner] : Vector2.Zero;
        var spot = corner is >= 0 and < 4 ? DestinationSpot[corner].Position : Vector2.Zero;
        spawnCount++;
        totalHp += hp;
        remainHp += hp;
        if (SpawnEnemy(ChapterData.CreateDividedSpawnData(hp), template) is not Boss_Devided piece)
        {
            return;
        }

        piece.PlaceAtSpot(corner, second);
        piece.Transform.TweenMove(spot + offset, PieceMoveSeconds).OnComplete(piece.Release);
    }
}

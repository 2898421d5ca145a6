/*
 * Keeps the count of living enemies in a Wave game and turns it into the game's outcome. Waves,
 * summons, boss pieces and the tutorial's boss all go through SpawnEnemy, which counts them, and
 * each removal comes back through OnEnemyRemoved. Both then test the alive limit, which can end
 * the game in the middle of a spawn or a removal. When the last boss or piece leaves the list, the
 * flow is told to move on. The long-running work is asynchronous, so the list and the counters can
 * change across every wait.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Modes.Wave;

/// <summary>
/// The Wave mode's enemy registry: it spawns each wave at the gate one by one, counts every enemy spawned and
/// removed, ends the game when the enemies alive reach the limit, pays a killed boss's summons and tells the flow
/// when the last boss or boss piece is gone.
/// </summary>
public class EnemyManager : Battle.Enemies.EnemyManager
{
    public const float AttackFlashSeconds = 0.5f;

    /// <summary>
    /// Indexed by path corner, each entry points back along the side that ends there. The entry
    /// before it, taken as (corner + 3) % 4, points along the side that leaves the corner.
    /// </summary>
    private static readonly Vector2[] PieceOffsets = [new(2f, 0f), new(0f, 2f), new(-2f, 0f), new(0f, -2f)];

    /// <summary>
    /// Both totals only grow during a scene, and the number alive is their difference: 45 spawned
    /// and 12 removed leave 33. A removal counts whether or not the enemy was killed.
    /// </summary>
    private int spawnedTotal;
    private int removedTotal;
    private int aliveLimit = GameConstants.WaveEnemyLimit;
    private int bossRemovedCount;

    /// <summary>Scene setting: the full-screen flash of the all-enemy attack.</summary>
    public SpriteRenderer? AttackAllEnemyEffect { get; set; }

    public int GetAliveCount() => spawnedTotal - removedTotal;

    public int GetAliveLimit() => aliveLimit;

    public int GetBossRemovedCount() => bossRemovedCount;

    public int GetSpawnedTotal() => spawnedTotal;

    public override BossType GetBossType()
    {
        if (ManagerTable.GetFlowManager() is not { } flow || WaveDataOf(flow.GetDataChapter()) is not { } data)
        {
            return BossType.NotBoss;
        }

        // With a boss every 10 waves, wave 10 gives index 0 and wave 20 index 1. Wave 5 gives 0 -
        // 1 = -1 and so NotBoss, while wave 25 still gives index 1, the boss of wave 20.
        var index = (flow.GetWave() / GameConstants.BossWaveInterval) - 1;
        return index < 0 || index >= data.bossType.Count ? BossType.NotBoss : data.bossType[index];
    }

    /// <summary>Wave enemies stay in spawn order.</summary>
    public override void SortByPathProgress()
    {
    }

    /// <summary>A point on one of the four sides, each equally likely; the orient turns to face along it.</summary>
    public override Vector2 GetRandomPathPosition(Transform? orient)
    {
        var (c0, c1, c2, c3) = (DestinationSpot[0].Position, DestinationSpot[1].Position, DestinationSpot[2].Position,
            DestinationSpot[3].Position);
        var side = Random.Next(4);
        var t = (float)Random.NextDouble();
        // Corners 0 to 1 and 2 to 3 are treated as upright sides, 1 to 2 and 0 to 3 as level ones,
        // so the spots must form a rectangle in that order.
        var (position, rotation) = side switch
        {
            0 => (new Vector2(c0.X, Lerp(c1.Y, c0.Y, t)), -90f),
            1 => (new Vector2(Lerp(c1.X, c2.X, t), c1.Y), 0f),
            2 => (new Vector2(c2.X, Lerp(c2.Y, c3.Y, t)), 90f),
            _ => (new Vector2(Lerp(c0.X, c3.X, t), c3.Y), 0f),
        };
        orient?.LocalRotation = rotation;
        return position;
    }

    /// <summary>Every Wave enemy comes in at the gate; at the path's first corner in a scene without one.</summary>
    public override Vector2 GetEnemySpawnPosition() =>
        ManagerTable.GetUIManager()?.Spawner?.GetGateTransform()?.Position ?? base.GetEnemySpawnPosition();

    public override Enemy? SpawnEnemy(EnemySpawnData entry, Func<GameObject>? template = null)
    {
        // A spawn that yields nothing must not be counted, or the number alive would stay one too
        // high for the rest of the game.
        var enemy = base.SpawnEnemy(entry, template);
        if (enemy is not null)
        {
            CountSpawned();
        }

        return enemy;
    }

    /// <summary>Counts a removal, pays a killed boss, tests the limit and ends the boss wave with its last boss or piece.</summary>
    public override void OnEnemyRemoved(Enemy enemy, bool killed)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        base.OnEnemyRemoved(enemy, killed);
        var wasBoss = enemy.IsBoss;
        var flow = ManagerTable.GetFlowManager();
        if (wasBoss)
        {
            bossRemovedCount++;
            var tutorial = WaveTutorial.Active();
            // Without a tutorial the comparison is null != true, so the reward is allowed. In the
            // tutorial it stops once the legendary summon button step has been passed.
            var rewardAllowed = tutorial?.IsStepPassed(WaveTutorialStep.LegendarySummonClickButton) != true;
            var forLegendaryStep = tutorial?.IsCurrentStep(WaveTutorialStep.MergeForLegendarySummon) == true;
            // Must be read before NextWave below, which raises the wave number.
            var lastWave = flow is not null && WaveDataOf(flow.GetDataChapter()) is { } data && flow.GetWave() == data.waveCount;
            if (killed && flow is not null && rewardAllowed && (forLegendaryStep || !lastWave))
            {
                // A killed boss pays one legendary summon and 5 (plain boss) or 10 normal ones, but not the last boss.
                flow.GrantSummonReward(enemy.EnemyData.bossType == BossType.GeneralBoss ? 5 : 10, enemy.Position, tutorial is null);
                // The tutorial step is completed only if the board has room; on a full board it is
                // shown again instead.
                if (forLegendaryStep && Battle.Frame.ManagerTable.GetHeroManager()?.IsBoardFull() == true)
                {
                    tutorial!.ShowStepIfCurrent(WaveTutorialStep.MergeForLegendarySummon);
                }
                else if (forLegendaryStep)
                {
                    tutorial!.CompleteStepIfCurrent(WaveTutorialStep.MergeForLegendarySummon, true);
                }
            }
        }

        // The enemy has to leave the list before the search for other bosses below, or it would
        // find itself and the boss wave would not end.
        enemyList.Remove(enemy);
        removedTotal++;
        ShowAliveCount();
        // At the limit the game is lost, so the flow must not be sent on to a next wave or a win.
        if (TestLimit())
        {
            return;
        }

        // Of two pieces, the first to go still finds the other in the list and nothing happens;
        // the second finds none and ends the boss wave. Ordinary enemies left alive do not hold it
        // up.
        if ((wasBoss || enemy.EnemyData.enemyType == EnemyType.Devided) && !enemyList.Exists(IsBossOrPiece))
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.InactiveInGameBossInfoPanel, this, null);
            flow?.NextWave();
        }
    }

    /// <summary>Spawns one wave: its boss on a boss wave, else its 40 enemies, spawnTime apart.</summary>
    public void CreateEnemy(int chapter, int wave, float spawnTime) => SpawnWave(chapter, wave, spawnTime).Forget();

    /// <summary>The tutorial's boss: a plain boss, stronger once one has been removed.</summary>
    public void SpawnBoss(int chapter)
    {
        _ = chapter;
        var entry = WaveData.CreateGeneralBossSpawnData(bossRemovedCount > 0);
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ActiveInGameBossInfoPanel, this, entry.bossType);
        SpawnEnemy(entry);
    }

    /// <summary>Lets more enemies be alive; the info panel flies the markers from the position.</summary>
    public void RaiseLimit(int amount, Vector2 position)
    {
        // The raise adds to earlier ones and lasts until OnSceneStart sets the limit back.
        aliveLimit += amount;
        ManagerTable.GetUIManager()?.WaveInfoPanel?.UpdateOverEnemyCount(position);
    }

    public void UseActiveSkill(SelectionActiveSkill option)
    {
        ArgumentNullException.ThrowIfNull(option);
        if (option.skillType == ActiveSkillType.AllEnemyAttack)
        {
            // value1 is the share taken from ordinary enemies and value2 the share taken from
            // bosses.
            UseActiveSkillAllEnemyAttack(option.value1, option.value2);
        }
    }

    /// <summary>A flash over the screen, a shake, then a share of every enemy's maximum health.</summary>
    public void UseActiveSkillAllEnemyAttack(float percentageDamage, float bossPercentageDamage) =>
        AttackAll(percentageDamage, bossPercentageDamage).Forget();

    public override void CreateSummon(EnemyType[] enemyTypes, float spawnTime, CancellationTokenSource tokenSource) =>
        SpawnSummons(enemyTypes, spawnTime, tokenSource).Forget();

    /// <summary>A dividing boss's pieces at a corner: one set back along the line that ends there, one ahead.</summary>
    public override void SpawnDevided(Func<GameObject> template, int cornerIndex, bool once, int hp)
    {
        // At corner 0 the first piece goes to the spot plus (2, 0), and the second, left out when
        // once is set, to the spot plus (0, -2).
        SpawnPiece(template, cornerIndex, false, PieceOffsets[cornerIndex % 4], hp);
        if (!once)
        {
            SpawnPiece(template, cornerIndex, true, PieceOffsets[(cornerIndex + 3) % 4], hp);
        }
    }

    protected override void OnSceneStart()
    {
        base.OnSceneStart();
        (spawnedTotal, removedTotal, aliveLimit, bossRemovedCount) = (0, 0, GameConstants.WaveEnemyLimit, 0);
        ManagerTable.GetUIManager()?.WaveInfoPanel?.SetAliveCountAndLimit(0, aliveLimit);
        AttackAllEnemyEffect?.GameObject.SetActive(false);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static WaveData? WaveDataOf(int chapter) => GlobalManagerTable.DataManager?.waveDataTable.GetValueOrDefault(chapter);

    private static bool IsBossOrPiece(Enemy enemy) => enemy.IsBoss || enemy.EnemyData.enemyType == EnemyType.Devided;

    private void CountSpawned()
    {
        spawnedTotal++;
        ShowAliveCount();
        TestLimit();
    }

    private void ShowAliveCount() => ManagerTable.GetUIManager()?.WaveInfoPanel?.SetAliveCount(GetAliveCount(), false);

    /// <summary>True when the enemies alive reached the limit, which ends the game.</summary>
    private bool TestLimit()
    {
        // The game-over check keeps later spawns and removals from ending the game a second time.
        if (GetAliveCount() < aliveLimit || ManagerTable.GetFlowManager() is not { } flow || flow.IsGameOver())
        {
            // Still reports the limit when there is no flow or the game is already over, so that
            // OnEnemyRemoved stops there too.
            return GetAliveCount() >= aliveLimit;
        }

        CancelAll();
        flow.GameOver(true);
        return true;
    }

    private async Task SpawnWave(int chapter, int wave, float spawnTime)
    {
        var source = new CancellationTokenSource();
        // Registered beside the summons' sources, so that cancelling those stops the wave as well.
        summonTokenSources.Add(source);
        try
        {
            if (WaveDataOf(chapter) is not { } data)
            {
                throw new InvalidOperationException($"Chapter {chapter} has no wave row.");
            }

            var bossWave = WaveData.IsBossWave(wave);
            var count = bossWave ? 1 : GameConstants.WaveEnemyCount;
            if (bossWave)
            {
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ActiveInGameBossInfoPanel, this, GetBossType());
            }

            var threshold = WaveTutorial.IsRunning() ? GameConstants.TutorialWaveEnemyWarningCount : GameConstants.WaveEnemyWarningCount;
            for (var i = 0; i < count; i++)
            {
                var before = GetAliveCount();
                SpawnEnemy(data.GetSpawnData(wave, i));
                // The spawn just made may have reached the limit and ended the game, so the loop
                // checks before it shows a warning or moves the gate.
                if (source.IsCancellationRequested)
                {
                    return;
                }

                // Warns only when this very spawn lifts the count onto the threshold: for a
                // threshold of 80, going from 79 to 80. A count that falls back and climbs again
                // warns again.
                if (GetAliveCount() == threshold && before == threshold - 1)
                {
                    ManagerTable.GetUIManager()?.WarningEnemyPanel?.Show();
                    WaveTutorial.Active()?.ShowStepIfCurrent(WaveTutorialStep.EnemyCountWarning);
                }

                ManagerTable.GetUIManager()?.Spawner?.Punch();
                await GameTask.Delay(spawnTime, ct: source.Token);
            }
        }
        finally
        {
            // Runs after a full wave, a cancellation or an error. The source leaves the list
            // before it is disposed, so nobody finds a disposed source there.
            summonTokenSources.Remove(source);
            source.Dispose();
        }
    }

    private async Task AttackAll(float percentageDamage, float bossPercentageDamage)
    {
        var token = DestroyCancellationToken;
        if (AttackAllEnemyEffect is { } flash)
        {
            flash.GameObject.SetActive(true);
            // A fade still running from an earlier attack would pull the alpha down again.
            Tween.KillTweensOf(flash);
            flash.Color = flash.Color.WithAlpha(1f);
            // Lets the flash be seen at full strength for a frame before it starts to fade.
            await GameTask.NextFrame(token);
            flash.TweenFade(0f, AttackFlashSeconds).SetEase(Ease.InCubic);
            await GameTask.Delay(AttackFlashSeconds, ct: token);
        }

        ManagerTable.GetFlowManager()?.GetCameraController()?.Shake(0.3f);
        // Noted before the loop, since the hits may empty the list and the sound below would then
        // be lost.
        var anyHit = enemyList.Count > 0;
        // Runs from the end because a killed enemy drops out of the list. One hit can remove
        // several, as when the last boss falls and the path is cleared, so the index is tested
        // again before each use.
        for (var i = enemyList.Count - 1; i >= 0; i--)
        {
            if (i < enemyList.Count)
            {
                var enemy = enemyList[i];
                enemy.TakeUnrecordedMaxHpPercentDamage(enemy.IsBoss ? bossPercentageDamage : percentageDamage);
            }
        }

        UiSounds.Play(SoundNames.Fire);
        if (anyHit)
        {
            UiSounds.Play(SoundNames.EnemyDamaged);
        }
    }

    private async Task SpawnSummons(EnemyType[] enemyTypes, float spawnTime, CancellationTokenSource source)
    {
        ManagerTable.GetPoolManager()?.SpawnByName(PoolKeys.EffectPoolKeys.EnemySummonEffect, DestinationSpot[0].Position);
        // Read once, so every summon of this call gets the same wave's values even if the wave
        // changes between two spawns.
        var wave = ManagerTable.GetFlowManager()?.GetWave() ?? 1;
        var chapterData = GlobalManagerTable.DataManager?.chapterDataTable.GetValueOrDefault(ManagerTable.GetFlowManager()?.GetDataChapter() ?? 1);
        if (chapterData is null)
        {
            return;
        }

        foreach (var type in enemyTypes)
        {
            var entry = chapterData.CreateSpawnData(wave, type);
            spawnCount++;
            totalHp += entry.hp;
            remainHp += entry.hp;
            SpawnEnemy(entry);
            await GameTask.Delay(spawnTime, ct: source.Token);
        }
    }

    private void SpawnPiece(Func<GameObject> template, int corner, bool second, Vector2 offset, int hp)
    {
        // Anything but a Boss_Devided is neither placed at the corner nor added to the health
        // totals.
        if (SpawnEnemy(WaveData.CreateDividedSpawnData(hp), template) is not Boss_Devided piece)
        {
            return;
        }

        piece.PlaceAtSpot(corner, second);
        var spot = DestinationSpot[corner].Position;
        // The piece starts on the corner itself, slides to its offset in 0.3 seconds and is
        // released only on arrival.
        piece.Transform.TweenMove(spot + offset, 0.3f).OnComplete(piece.Release);
        spawnCount++;
        totalHp += hp;
        remainHp += hp;
    }
}

/*
 * Describes one Wave chapter and hands out the enemy for a given wave and position. BuildSpawnList
 * has to run once the authored lists are set and before GetSpawnData is asked for a normal wave,
 * because waveSpawnList starts empty. Boss waves bypass that list and choose from bossType. Hit
 * points are computed on each request, from the chapter's figures or from those of an active
 * TestManager.
 */
using System.Text.Json.Serialization;
using Hexstone.Framework.Testing;

namespace Hexstone.Framework.Data;

/// <summary>One chapter of the Wave mode: its waves, enemy pattern, bosses and hit-point growth.</summary>
public sealed record WaveData
{
    public int chapter { get; init; }
    public int waveCount { get; init; }
    public IReadOnlyList<EnemyType> enemyType { get; init; } = [];
    public IReadOnlyList<int> firstSpawn { get; init; } = [];
    public IReadOnlyList<int> spawnTerm { get; init; } = [];
    public IReadOnlyList<BossType> bossType { get; init; } = [];
    public int defaultHp { get; init; }
    public int hpAddPer1Wave { get; init; }
    public float hpAddPer10Wave { get; init; }
    public long waveExp { get; init; }

    [JsonIgnore]
    public IReadOnlyList<EnemySpawnData> waveSpawnList { get; private set; } = [];

    public void BuildSpawnList() => waveSpawnList = SpawnPattern.Build(
        enemyType, firstSpawn, spawnTerm, GameConstants.WaveEnemyCount * (waveCount - bossType.Count));

    public static bool IsBossWave(int wave) => wave % GameConstants.BossWaveInterval == 0;

    /// <summary>A boss wave past the authored bosses brings the general boss. Every call hands out its own entry.</summary>
    public EnemySpawnData GetSpawnData(int wave, int position)
    {
        EnemySpawnData template;
        if (IsBossWave(wave))
        {
            // The first boss wave maps to index 0; wave 0 also counts as a boss wave but gives -1,
            // hence the lower bound check.
            var index = wave / GameConstants.BossWaveInterval - 1;
            template = new EnemySpawnData(
                EnemyType.Boss, index >= 0 && index < bossType.Count ? bossType[index] : BossType.GeneralBoss);
        }
        else
        {
            // The position indexes the whole chapter's list, not a single wave's share, and one
            // outside it throws.
            template = waveSpawnList[position];
        }
        return template.WithHp(GetEnemyHp(template.enemyType, wave));
    }

    public static EnemySpawnData CreateDividedSpawnData(int hp) => EnemySpawnData.Divided(hp);

    public static EnemySpawnData CreateGeneralBossSpawnData(bool strong) =>
        new EnemySpawnData(EnemyType.Boss, BossType.GeneralBoss).WithHp(strong ? 15000 : 5000);

    /// <summary>
    /// Only a missing instance falls back to the chapter's figure; a test value of 0 still replaces
    /// it.
    /// </summary>
    public float GetDefaultHp() => TestManager.Active?.EnemyDefaultHp ?? defaultHp;

    public float GetHpAddPer1Wave() => TestManager.Active?.EnemyHpUpPer1Stage ?? hpAddPer1Wave;

    public float GetHpAddPer10Wave() => TestManager.Active?.EnemyHpUpRatePer10Stage ?? hpAddPer10Wave;

    public int GetEnemyHp(EnemyType type, int wave)
    {
        // Waves count from 1: with 100 base, 10 per wave and 50 per ten, wave 12 gives 50 * 1 + 10
        // * 11 + 100 = 260.
        var baseHp = SpawnPattern.BaseHp(GetDefaultHp(), GetHpAddPer1Wave(), GetHpAddPer10Wave(), wave);
        return type switch
        {
            EnemyType.SpeedType => (int)(baseHp * 0.7f),
            EnemyType.HpType => (int)(baseHp * 2f),
            EnemyType.Boss when IsBossWave(wave) => baseHp * GameConstants.WaveEnemyCount,
            _ => SpawnPattern.FixedHp(type) ?? baseHp,
        };
    }
}

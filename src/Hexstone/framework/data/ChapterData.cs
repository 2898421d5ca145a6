/*
 * Works out which enemy stands at each place of a chapter's stages and how many hit points it has.
 * BuildSpawnList must run before GetSpawnData or GetTotalEnemyHp is asked about an ordinary stage,
 * since both read stageSpawnList, which starts empty. GetEnemyHp takes a base value for the stage
 * and lets the enemy kind scale or replace it.
 */
using System.Text.Json.Serialization;
using Hexstone.Framework.Testing;

namespace Hexstone.Framework.Data;

/// <summary>One Normal chapter: its stages, enemy pattern, bosses and hit-point growth.</summary>
public sealed record ChapterData
{
    public int chapter { get; init; }
    public int stageCount { get; init; }
    public IReadOnlyList<EnemyType> enemyType { get; init; } = [];
    public IReadOnlyList<int> firstSpawn { get; init; } = [];
    public IReadOnlyList<int> spawnTerm { get; init; } = [];
    public IReadOnlyList<BossType> bossType { get; init; } = [];
    public int defaultHp { get; init; }
    public int hpAddPer1Stage { get; init; }
    public float hpAddPer10Stage { get; init; }
    public float bossHpAdd { get; init; }
    public long stageExp { get; init; }

    /// <summary>
    /// Derived from the pattern columns, so it stays out of the registry file and is rebuilt after
    /// loading.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<EnemySpawnData> stageSpawnList { get; private set; } = [];

    public void BuildSpawnList() => stageSpawnList = SpawnPattern.Build(enemyType, firstSpawn, spawnTerm, stageCount);

    /// <summary>A stage that is a multiple of ten has one boss; any other stage s has s enemies.</summary>
    public static bool IsBossStage(int stage) => stage % 10 == 0;

    /// <summary>Every call hands out its own entry, so one caller's hit points never leak into another's.</summary>
    public EnemySpawnData GetSpawnData(int stage, int position)
    {
        // Bosses are listed by tens: stage 10 takes bossType[0] and stage 30 takes bossType[2].
        // The position is ignored on a boss stage. Stage 0 counts as a multiple of ten and would
        // index -1.
        var template = IsBossStage(stage)
            ? new EnemySpawnData(EnemyType.Boss, bossType[stage / 10 - 1])
            : stageSpawnList[position];
        return template.WithHp(GetEnemyHp(template.enemyType, stage));
    }

    public long GetTotalEnemyHp(int stage)
    {
        if (IsBossStage(stage)) return GetSpawnData(stage, 0).hp;
        long total = 0;
        for (var p = 0; p < stage; p++) total += GetSpawnData(stage, p).hp;
        return total;
    }

    public EnemySpawnData CreateSpawnData(int stage, EnemyType type) =>
        new EnemySpawnData(type, BossType.NotBoss).WithHp(GetEnemyHp(type, stage));

    public static EnemySpawnData CreateDividedSpawnData(int hp) => EnemySpawnData.Divided(hp);

    /// <summary>
    /// This getter and the three below prefer the test setting; without an active TestManager, or
    /// with that setting null, the authored value applies.
    /// </summary>
    public float GetDefaultHp() => TestManager.Active?.EnemyDefaultHp ?? defaultHp;

    public float GetHpAddPer1Stage() => TestManager.Active?.EnemyHpUpPer1Stage ?? hpAddPer1Stage;

    public float GetHpAddPer10Stage() => TestManager.Active?.EnemyHpUpRatePer10Stage ?? hpAddPer10Stage;

    public float GetBossHpAdd() => TestManager.Active?.BossDefaultHpRate ?? bossHpAdd;

    public int GetEnemyHp(EnemyType type, int stage)
    {
        var baseHp = SpawnPattern.BaseHp(GetDefaultHp(), GetHpAddPer1Stage(), GetHpAddPer10Stage(), stage);
        // Casts cut off the fraction: a base of 101 gives a SpeedType enemy 70. For a boss at
        // stage 10 with base 100 and no addition, 37.5 / 48 * 1000 is 781.25, so 781.
        return type switch
        {
            EnemyType.SpeedType => (int)(baseHp * 0.7f),
            EnemyType.HpType => (int)(baseHp * 2f),
            EnemyType.Boss when IsBossStage(stage) => (int)(37.5f / (2 * stage + 28) * (stage * baseHp) + GetBossHpAdd()),
            _ => SpawnPattern.FixedHp(type) ?? baseHp,
        };
    }
}

/*
 * Pins down which enemy appears at each spawn position and how many hit points it has, for
 * chapters, waves and rank games. Chapter and wave records need BuildSpawnList before spawn data
 * is read; GetSpawnData then combines the pattern entry with the stage or wave to fill in hit
 * points and boss. The expected numbers are written out by hand, so a change to a formula shows up
 * here.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Data;

public class SpawnAndHpTests
{
    private static ChapterData Chapter(params BossType[] bosses)
    {
        var chapter = new ChapterData
        {
            chapter = 1,
            stageCount = 20,
            enemyType = [EnemyType.Standard, EnemyType.SpeedType],
            firstSpawn = [0, 3],
            spawnTerm = [1, 4],
            bossType = bosses,
            defaultHp = 400,
            hpAddPer1Stage = 100,
            hpAddPer10Stage = 0.4f,
            bossHpAdd = 0,
        };
        chapter.BuildSpawnList();
        return chapter;
    }

    /// <summary>
    /// Standard starts at 0 and repeats every 1, so it covers all positions; SpeedType starts at 3
    /// and repeats every 4, and being later in the list it takes 3 and 7.
    /// </summary>
    [Fact]
    public void Later_pattern_entries_override_earlier_ones()
    {
        var types = Enumerable.Range(0, 8).Select(p => Chapter(BossType.GeneralBoss).stageSpawnList[p].enemyType);
        Assert.Equal(
            [EnemyType.Standard, EnemyType.Standard, EnemyType.Standard, EnemyType.SpeedType,
             EnemyType.Standard, EnemyType.Standard, EnemyType.Standard, EnemyType.SpeedType],
            types);
    }

    [Fact]
    public void A_term_of_zero_matches_only_its_first_position()
    {
        EnemyType[] kinds = [EnemyType.Standard, EnemyType.HpType];
        Assert.Equal(EnemyType.HpType, SpawnPattern.EnemyTypeAt(kinds, [0, 2], [1, 0], 2));
        Assert.Equal(EnemyType.Standard, SpawnPattern.EnemyTypeAt(kinds, [0, 2], [1, 0], 4));
    }

    /// <summary>
    /// Stage 12 gives 400 + 11 * 100 = 1500; SpeedType has 0.7 of that, HpType double, and
    /// OnlyDamagedCritical5 a flat 5. Boss differs from Standard only on a boss stage: stage 10
    /// gives 1300 * 10 * 37.5 / 48 = 10156.25, cut to 10156.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Boss, 10, 10156)]
    [InlineData(EnemyType.Standard, 12, 1500)]
    [InlineData(EnemyType.SpeedType, 12, 1050)]
    [InlineData(EnemyType.HpType, 12, 3000)]
    [InlineData(EnemyType.OnlyDamagedCritical5, 12, 5)]
    [InlineData(EnemyType.Boss, 12, 1500)]
    [InlineData(EnemyType.Standard, 1, 400)]
    public void Chapter_hit_points_follow_the_stage(EnemyType type, int stage, int hp)
    {
        Assert.Equal(hp, Chapter(BossType.GeneralBoss).GetEnemyHp(type, stage));
    }

    [Fact]
    public void Every_spawn_entry_is_the_callers_own()
    {
        var chapter = Chapter(BossType.GeneralBoss);
        var early = chapter.GetSpawnData(1, 0);
        var late = chapter.GetSpawnData(12, 0);

        Assert.NotSame(early, late);
        Assert.Equal(400, early.hp);
        Assert.Equal(1500, late.hp);
        // The shared pattern entry must keep hp 0; writing a stage's hit points into it would leak
        // them into other stages.
        Assert.Equal(0, chapter.stageSpawnList[0].hp);
    }

    [Fact]
    public void A_boss_stage_spawns_its_boss_at_boss_speed()
    {
        var boss = Chapter(BossType.GeneralBoss, BossType.PassiveHeal).GetSpawnData(20, 0);
        Assert.True(boss.IsBoss);
        Assert.Equal(BossType.PassiveHeal, boss.bossType);
        Assert.Equal(GameConstants.BossWalkSpeed, boss.speed);
    }

    [Fact]
    public void A_stage_totals_its_enemies_or_its_one_boss()
    {
        var chapter = Chapter(BossType.GeneralBoss);
        Assert.Equal(10156, chapter.GetTotalEnemyHp(10));
        Assert.Equal(2 * 500, chapter.GetTotalEnemyHp(2));
        // Stage 4 has four enemies of base 700; the one at position 3 is a SpeedType with 490.
        Assert.Equal(3 * 700 + 490, chapter.GetTotalEnemyHp(4));
    }

    /// <summary>
    /// Wave 10 takes the first authored boss; wave 20 would need a second, so it falls back to
    /// GeneralBoss.
    /// </summary>
    [Theory]
    [InlineData(20, BossType.GeneralBoss)]
    [InlineData(10, BossType.ActiveDevideOnce)]
    public void A_boss_wave_beyond_the_authored_bosses_brings_the_general_boss(int wave, BossType expected)
    {
        var waves = new WaveData
        {
            waveCount = 30,
            enemyType = [EnemyType.Standard],
            firstSpawn = [0],
            spawnTerm = [1],
            bossType = [BossType.ActiveDevideOnce],
            defaultHp = 300,
            hpAddPer1Wave = 50,
            hpAddPer10Wave = 0.3f,
        };
        waves.BuildSpawnList();

        var boss = waves.GetSpawnData(wave, 0);

        Assert.Equal(expected, boss.bossType);
        Assert.Equal(waves.GetEnemyHp(EnemyType.Standard, wave) * GameConstants.WaveEnemyCount, boss.hp);
        Assert.Equal(GameConstants.WaveEnemyCount * 29, waves.waveSpawnList.Count);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 33525 * 0.7 = 23467.5 gives 23467. HpType multiplies by 1.5
    /// here, where chapters double.
    /// </summary>
    [Theory]
    [InlineData(TierType.Bronze, EnemyType.Standard, 35, 33525)]
    [InlineData(TierType.Bronze, EnemyType.SpeedType, 35, 23467)]
    [InlineData(TierType.Bronze, EnemyType.HpType, 35, 50287)]
    [InlineData(TierType.Bronze, EnemyType.Boss, 10, 60000)]
    [InlineData(TierType.Challenger, EnemyType.Standard, 1, 10700)]
    public void Rank_hit_points_follow_the_tier_and_round(TierType tier, EnemyType type, int round, int hp)
    {
        Assert.Equal(hp, new RankGameData { tierType = tier }.GetEnemyHp(type, round));
    }
}

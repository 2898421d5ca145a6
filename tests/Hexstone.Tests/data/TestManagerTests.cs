/*
 * Checks that a TestManager with its switch on replaces the hit point figures of chapter and wave
 * records, and that the records' own figures return without it. The records are never handed the
 * manager; creating it in the running engine is enough for their next GetEnemyHp call to use it.
 */
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Testing;

namespace Hexstone.Tests.Data;

public sealed class TestManagerTests : EngineTestFixture
{
    /// <summary>
    /// The small figures keep the sources apart: stage 12 gives 10 + 11 = 21 from the record but
    /// 400 + 11 * 100 = 1500 from the manager.
    /// </summary>
    private static readonly ChapterData Chapter = new()
    {
        chapter = 1,
        stageCount = 20,
        enemyType = [EnemyType.Standard],
        firstSpawn = [0],
        spawnTerm = [1],
        bossType = [BossType.GeneralBoss, BossType.GeneralBoss],
        defaultHp = 10,
        hpAddPer1Stage = 1,
        hpAddPer10Stage = 0,
        bossHpAdd = 7,
    };

    private static readonly WaveData Wave = new()
    {
        chapter = 1,
        waveCount = 20,
        enemyType = [EnemyType.Standard],
        firstSpawn = [0],
        spawnTerm = [1],
        bossType = [],
        defaultHp = 10,
        hpAddPer1Wave = 1,
        hpAddPer10Wave = 0,
    };

    private TestManager StartManager(bool useTest)
    {
        var manager = new GameObject("test").AddComponent<TestManager>();
        manager.DefaultIsUseTest = useTest;
        Host.Step();
        return manager;
    }

    [Fact]
    public void Switched_on_the_records_take_the_test_figures()
    {
        StartManager(useTest: true);

        // The record's bossHpAdd of 7 is left out here; with it the result would be 10163.
        Assert.Equal(10156, Chapter.GetEnemyHp(EnemyType.Boss, 10));
        Assert.Equal(1500, Chapter.GetEnemyHp(EnemyType.Standard, 12));
        Assert.Equal(1500, Wave.GetEnemyHp(EnemyType.Standard, 12));
    }

    [Fact]
    public void Without_an_instance_or_with_the_switch_off_the_records_keep_their_own_figures()
    {
        Assert.Equal(21, Chapter.GetEnemyHp(EnemyType.Standard, 12));

        var manager = StartManager(useTest: true);
        manager.EnemyDefaultHp = 1000;
        manager.IsUseTest = false;

        Assert.Equal(21, Chapter.GetEnemyHp(EnemyType.Standard, 12));
        // Ten enemies of 10 + 9 = 19 make 190; times 37.5 / 48 that is 148.4375, plus 7 and cut
        // gives 155.
        Assert.Equal((int)(37.5f / 48 * (10 * 19) + 7), Chapter.GetEnemyHp(EnemyType.Boss, 10));
        Assert.Equal(21, Wave.GetEnemyHp(EnemyType.Standard, 12));
        Assert.Equal(1000, manager.EnemyDefaultHp);
    }

    [Fact]
    public void Edited_values_apply_from_the_next_computation()
    {
        var manager = StartManager(useTest: true);

        manager.EnemyDefaultHp = 50;
        manager.EnemyHpUpPer1Stage = 5;
        manager.EnemyHpUpRatePer10Stage = 0;

        Assert.Equal(50 + 5 * 11, Chapter.GetEnemyHp(EnemyType.Standard, 12));
    }
}

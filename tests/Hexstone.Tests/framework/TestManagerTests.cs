/*
 * Checks how a test manager in the scene overrides the hit point figures of the chapter and wave
 * records. While TestManager.Active is null the records answer with their own fields; once an
 * instance has started with its switch on, they answer with its values. Create only adds the
 * component, so a test that needs the defaults applied must step the host afterwards.
 */
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Testing;

namespace Hexstone.Tests.Framework;

public sealed class TestManagerTests : EngineTestFixture
{
    /// <summary>
    /// These figures differ from the manager's 400, 100, 0.4 and 0, so a result shows which source
    /// answered.
    /// </summary>
    private static readonly ChapterData Chapter = new()
    {
        chapter = 1,
        stageCount = 20,
        defaultHp = 1000,
        hpAddPer1Stage = 200,
        hpAddPer10Stage = 0.5f,
        bossHpAdd = 50,
    };

    private static readonly WaveData Waves = new() { waveCount = 30, defaultHp = 300, hpAddPer1Wave = 50, hpAddPer10Wave = 0.3f };

    private static TestManager Create(bool useTest)
    {
        var manager = new GameObject("test").AddComponent<TestManager>();
        // Setting this after AddComponent is still in time, because the defaults are taken when
        // the instance starts, in the next Host.Step.
        manager.DefaultIsUseTest = useTest;
        return manager;
    }

    [Fact]
    public void Without_an_instance_the_records_use_their_own_figures()
    {
        Assert.Null(TestManager.Active);
        Assert.Equal(1000, Chapter.GetDefaultHp());
        Assert.Equal(50f, Chapter.GetBossHpAdd());
        Assert.Equal(50, Waves.GetHpAddPer1Wave());
    }

    [Fact]
    public void When_the_instance_starts_it_takes_its_defaults_and_a_switch_on_replaces_the_records_figures()
    {
        Create(useTest: true);
        Host.Step();

        Assert.Equal((400, 100, 0.4f, 0f), (Chapter.GetDefaultHp(), Chapter.GetHpAddPer1Stage(), Chapter.GetHpAddPer10Stage(), Chapter.GetBossHpAdd()));
        Assert.Equal((400, 100, 0.4f), (Waves.GetDefaultHp(), Waves.GetHpAddPer1Wave(), Waves.GetHpAddPer10Wave()));
        Assert.Equal(SpawnPattern.BaseHp(400, 100, 0.4f, 12), Waves.GetEnemyHp(EnemyType.Standard, 12));
    }

    [Fact]
    public void Turning_the_switch_off_brings_the_records_back_at_once_and_keeps_the_live_values()
    {
        var manager = Create(useTest: true);
        Host.Step();
        manager.EnemyDefaultHp = 9999;

        manager.IsUseTest = false;

        Assert.Equal(1000, Chapter.GetDefaultHp());
        Assert.Equal(9999f, manager.EnemyDefaultHp);
    }

    [Fact]
    public void A_second_instance_removes_itself_and_the_first_stays_shared()
    {
        var first = Create(useTest: false);
        var second = Create(useTest: true);
        Host.Step();

        Assert.Same(first, TestManager.Instance);
        Assert.True(second.IsDestroyed);
        // Null because the surviving first instance has its switch off; the second one's true was
        // not taken over.
        Assert.Null(TestManager.Active);
    }
}

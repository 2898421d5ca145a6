/*
 * Runs the real enemy, boss and field templates through their whole life and checks that they
 * leave no faults in the log. The tests fill the fixture's pools from the template builders, spawn
 * or place objects through the registry, step the host long enough for them to act and end, and
 * then inspect the objects and log lines. A last test builds a single template directly and checks
 * its part references.
 */
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Tests.Framework.Wiring;

namespace Hexstone.Tests.Battle.Enemies;

public sealed class EnemyTemplateTests : BattleFieldFixture
{
    [Fact]
    public void Every_enemy_and_boss_kind_spawns_from_its_template_walks_and_dies_without_a_fault()
    {
        var pools = UsePools([.. EnemyTemplates.EnemyPools(), .. FieldTemplates.Pools()]);
        // Bosses are found through this separate list, not through the pools, so it must be filled
        // before the first boss spawns.
        pools.BossTemplateList = EnemyTemplates.BossTemplates();
        // Builds one entry per kind from the enums, so a newly added value is covered without a
        // change here. Boss is left out of the first half because the second half pairs it with
        // each real BossType; Devided gets no entry.
        var entries = Enum.GetValues<EnemyType>().Where(t => t is not EnemyType.Boss and not EnemyType.Devided)
            .Select(t => new EnemySpawnData(t, BossType.NotBoss).WithHp(50))
            .Concat(Enum.GetValues<BossType>().Where(b => b != BossType.NotBoss)
                .Select(b => new EnemySpawnData(EnemyType.Boss, b).WithHp(500)))
            .ToList();

        var spawned = entries.Select(entry => Registry.SpawnEnemy(entry)).ToList();
        // Five seconds of walking give skills and statuses time to run before the kill, and the
        // two seconds after it let the death animations finish.
        Host.StepSeconds(5f);
        foreach (var enemy in spawned)
        {
            enemy!.InstantKill();
        }

        Host.StepSeconds(2f);

        Assert.All(spawned, enemy => Assert.NotNull(enemy));
        Assert.All(spawned, enemy => Assert.False(enemy!.GameObject.ActiveSelf));
        // Spawned and entries share the same order, so the index found in one is valid in the
        // other. These two checks show that a kind gets its own component class rather than the
        // plain Enemy.
        Assert.IsType<Boss013_ActiveSummonEnemy>(spawned[entries.FindIndex(e => e.bossType == BossType.ActiveSummonManyEnemy)]);
        Assert.IsType<Enemy1000_OnlyDamagedCritical>(spawned[entries.FindIndex(e => e.enemyType == EnemyType.OnlyDamagedCritical50)]);
        Assert.Empty(MissingWires.WithoutManagers(Lines(LogLevel.Error)));
        Assert.Empty(Lines(LogLevel.Warning));
    }

    [Fact]
    public void Every_install_placed_from_the_field_pools_lives_its_life_and_returns_without_a_fault()
    {
        UsePools([.. EnemyTemplates.EnemyPools(), .. FieldTemplates.Pools()]);
        // The very high hp keeps the walker alive through the installs' damage, so that they have
        // a target for the whole test.
        var walker = WithBody(Registry.SpawnEnemy(new EnemySpawnData(EnemyType.HpType, BossType.NotBoss).WithHp(100000))!);
        var hero = MakeHero(HeroType.Ice, effectValue1: 30f);

        Registry.PlaceIce(walker.Position, hero);
        Registry.PlaceGas(walker.Position, 5f, 2f);
        Registry.PlaceObstacle(1f);
        Registry.PlaceMine(10f, System.Numerics.Vector2.Zero, 5f, special: true);
        Registry.PlacePrickle(10f, 2f, System.Numerics.Vector2.Zero);
        Registry.PlaceEarthquake(10f, 2f, big: false);
        Registry.PlaceEarthquake(10f, 2f, big: true);
        Host.StepSeconds(1f);
        // Removal comes after one second, while the installs are in use. The next three seconds
        // leave room for their closing effects before both the registry's list and the scene must
        // be empty.
        Registry.RemoveAllInstalls();
        Host.StepSeconds(3f);

        Assert.Empty(Registry.InstallList);
        Assert.Empty(GameObject.FindObjectsOfType<Install>());
        Assert.Empty(MissingWires.WithoutManagers(Lines(LogLevel.Error)));
    }

    [Fact]
    public void An_enemy_template_finds_its_parts_by_name()
    {
        var enemy = EnemyTemplates.BuildEnemy(EnemyType.SpotHealRange);
        // The template is switched on before its component is read, as the references checked
        // below are looked up by the component itself.
        enemy.SetActive(true);
        var component = enemy.GetComponent<Enemy007_SpotHealRange>()!;

        // The child names are compared with the constants on Enemy, so a part renamed in the
        // template without its constant breaks this lookup.
        Assert.Equal(Enemy.BodySpriteName, component.BodyRenderer!.GameObject.Name);
        Assert.Equal(Enemy.ShadowSpriteName, component.ShadowRenderer!.GameObject.Name);
        Assert.Equal(Enemy.SkillParticleName, component.UseSkillEffect!.Name);
        Assert.NotNull(component.StatusShow);
        Assert.Equal(ResourceKeys.TagNames.Enemy, enemy.Tag);
    }
}

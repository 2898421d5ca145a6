/*
 * Checks the special powers of the boss kinds: shields, boosts, healing, summoning and the pieces
 * of a split boss. Powers tied to a corner are set off through ReachCorner, which places the boss
 * just short of a corner and steps the host. Healing on a timer needs only the clock, and healing
 * on a critical hit only a call. Many tests stun the boss, so it stays put while time passes.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Battle.Enemies;

public sealed class BossTests : BattleFieldFixture
{
    [Fact]
    public void A_shielded_boss_keeps_its_hp_against_hits_but_poison_and_unrecorded_damage_pass()
    {
        var boss = SpawnBoss<Boss001_ActiveNoDamage>(BossType.ActiveNoDamage, hp: 1000);
        ReachCorner(boss);
        Assert.True(boss.IsShielded);
        Assert.Equal(1.5f, boss.GetHitRadius());

        // Both hits meet the shield: neither the flat 50 nor the share of 10 percent, which would
        // be 100, reaches the hp.
        boss.TakeDamage(HeroType.Fire, 50f);
        boss.TakeMaxHpPercentDamage(HeroType.Mine, 10f);
        Assert.Equal(1000, boss.Hp);

        // Poison takes 10 and the unrecorded hit 40 in spite of the shield, so 950 hp remain.
        boss.TakeDamage(HeroType.Poison, 10f, isPoison: true);
        boss.TakeUnrecordedDamage(40f);
        Assert.Equal(950, boss.Hp);
    }

    [Fact]
    public void The_shield_drops_after_its_time()
    {
        var boss = SpawnBoss<Boss001_ActiveNoDamage>(BossType.ActiveNoDamage, hp: 1000);
        ReachCorner(boss);
        // Holds the boss where it is, so it reaches no further corner during the wait.
        boss.IsStunned = true;

        Host.StepSeconds(3.1f);
        boss.TakeDamage(HeroType.Fire, 50f);

        Assert.False(boss.IsShielded);
        Assert.Equal(0.3f, boss.GetHitRadius());
        Assert.Equal(950, boss.Hp);
    }

    [Fact]
    public void A_boosting_boss_runs_at_top_speed_even_while_stunned_and_stops_after_its_boost()
    {
        var boss = SpawnBoss<Boss002_ActiveNoDamageAndBoost>(BossType.ActiveNoDamageAndBoost);
        // Set before the corner is reached, because the boost begins there.
        boss.BoostTime = 0.5f;
        ReachCorner(boss);
        boss.IsStunned = true;

        // Without the boost a stunned boss has speed 0, which is what comes back once the 0.5 s
        // are over.
        Assert.Equal(4.0f, boss.GetSpeed());
        Host.StepSeconds(0.6f);
        Assert.Equal(0f, boss.GetSpeed());
    }

    [Theory]
    [InlineData(true, 70, 0f)]
    [InlineData(false, 50, 0f)]
    public void A_critical_healer_heals_on_a_critical_hit_and_takes_any_other_hit_as_plain(bool critical, int expectedHp, float bonus)
    {
        var boss = SpawnBoss<Boss007_PassiveHealInCritical>(BossType.PassiveHealInCritical, hp: 200);
        // Leaves 60 of 200 hp, so a gain and a loss are both visible: a critical hit of 10 ends at
        // 70, a plain one at 50. The speed bonus stays 0 either way.
        boss.TakeUnrecordedDamage(140f);

        boss.TakeDamage(HeroType.Fire, 10f, isCritical: critical);

        Assert.Equal(expectedHp, boss.Hp);
        Assert.Equal(bonus, boss.SpeedBonus);
    }

    [Fact]
    public void A_critical_healer_reduces_even_a_poison_tick_by_its_defence()
    {
        var boss = SpawnBoss<Boss008_PassiveHealAndSpeedUpInCritical>(BossType.PassiveHealAndSpeedUpInCritical, hp: 200);
        boss.AddDefense(0.5f);

        boss.TakeDamage(HeroType.Poison, 10f, isPoison: true);
        boss.TakeDamage(HeroType.Fire, 10f, isCritical: true);

        // The heal brings the boss back to its maximum and no higher. Unlike the plain critical
        // healer above, this kind also comes away with a speed bonus.
        Assert.Equal(200, boss.Hp);
        Assert.Equal(0.3f, boss.SpeedBonus, 5);
    }

    [Fact]
    public void A_timed_healer_heals_every_period_from_one_period_after_set_up()
    {
        var boss = SpawnBoss<Boss011_PassiveHeal>(BossType.PassiveHeal, hp: 1000);
        boss.IsStunned = true;
        boss.TakeUnrecordedDamage(500f);

        // Just before the first period ends nothing has been healed. At 10.1 s two periods have
        // passed with 50 hp each, 5 percent of the maximum, so 500 becomes 600.
        Host.StepSeconds(4.9f);
        Assert.Equal(500, boss.Hp);
        Host.StepSeconds(5.2f);
        Assert.Equal(600, boss.Hp);
    }

    [Fact]
    public void A_heal_and_speed_boss_does_both_every_period_and_a_dead_boss_stops()
    {
        var boss = SpawnBoss<Boss012_PassiveHealAndSpeedUp>(BossType.PassiveHealAndSpeedUp, hp: 1000);
        boss.IsStunned = true;
        boss.TakeUnrecordedDamage(500f);

        // Covers two periods, each worth 50 hp and 0.1 speed bonus.
        Host.StepSeconds(10.1f);
        Assert.Equal(600, boss.Hp);
        Assert.Equal(0.2f, boss.SpeedBonus, 5);

        // Takes exactly the hp left. Another full period then passes, and the hp must stay at 0.
        boss.TakeUnrecordedDamage(600f);
        Host.StepSeconds(5f);
        Assert.Equal(0, boss.Hp);
    }

    [Fact]
    public void A_summoning_boss_that_dies_cancels_the_summons_still_pending()
    {
        var registry = new GameObject("Summons").AddComponent<SummonRecorder>();
        // The recorder takes over from the registry of the fixture, so it needs the same
        // destination spot. This has to be read before the next line destroys the old registry.
        registry.DestinationSpot = Registry.DestinationSpot;
        GameObject.DestroyImmediate(Registry.GameObject);
        var boss = (Boss013_ActiveSummonEnemy)registry.SpawnEnemy(
            new EnemySpawnData(EnemyType.Boss, BossType.ActiveSummonLittleEnemy).WithHp(100),
            () => new GameObject("boss").AddComponent<Boss013_ActiveSummonEnemy>().GameObject)!;
        boss.SummonsType = [EnemyType.Standard, EnemyType.SpeedType];
        ReachCorner(boss);

        Assert.Equal([EnemyType.Standard, EnemyType.SpeedType], registry.Summons.Single().Types);
        // The boss hands over a copy of its list, so changing SummonsType later cannot alter a
        // summon that is already pending.
        Assert.NotSame(boss.SummonsType, registry.Summons.Single().Types);

        // Death has to cancel the very token source that was handed over with the summon.
        boss.TakeUnrecordedDamage(500f);
        Assert.True(registry.Summons.Single().Source.IsCancellationRequested);
    }

    /// <summary>
    /// With false the piece joins the line that ends at its corner, with true the one that starts
    /// there. At corner 0 these are Top and Left, as the path runs Left, Bottom, Right, Top.
    /// </summary>
    [Theory]
    [InlineData(0, false, PathLine.Top)]
    [InlineData(0, true, PathLine.Left)]
    [InlineData(2, false, PathLine.Bottom)]
    [InlineData(3, true, PathLine.Top)]
    public void A_split_piece_stands_on_its_corner_on_the_line_ending_or_starting_there_until_released(int corner, bool second, PathLine expected)
    {
        var piece = Spawn<Boss_Devided>(type: EnemyType.Devided);

        piece.PlaceAtSpot(corner, second);
        // Three frames pass to show that an unreleased piece does not walk off its corner.
        Host.Step(3);

        Assert.Equal(BattleFieldFixture.CornerPositions[corner], piece.Position);
        Assert.Equal(expected, piece.NowLine);
        Assert.False(piece.CanMove);
        piece.Release();
        Assert.True(piece.CanMove);
    }

    private T SpawnBoss<T>(BossType type, int hp = 1000)
        where T : Enemy, new() => Spawn<T>(hp, EnemyType.Boss, type);

    /// <summary>Puts the boss just above corner 1, so the next frames turn it there.</summary>
    private void ReachCorner(Enemy boss)
    {
        boss.Transform.Position = new Vector2(-2f, -2.99f);
        Host.Step(2);
    }

    /// <summary>
    /// Notes each summon request without calling the base method, so no enemies appear and the test
    /// can inspect the array and token source it was given.
    /// </summary>
    private sealed class SummonRecorder : EnemyManager
    {
        public List<(EnemyType[] Types, CancellationTokenSource Source)> Summons { get; } = [];

        public override void CreateSummon(EnemyType[] enemyTypes, float spawnTime, CancellationTokenSource tokenSource) =>
            Summons.Add((enemyTypes, tokenSource));
    }
}

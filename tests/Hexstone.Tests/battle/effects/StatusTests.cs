/*
 * Checks the timed effects that heroes put on enemies and on other heroes: how they tick, which of
 * two applications wins, and what is restored when one ends. Most tests spawn an enemy, apply a
 * debuff built from a hero's effect values, step the host clock and read hp, speed or rates. Hero
 * buffs go through Status.AddHeroBuff and ApplyToHero instead. Waits are set slightly before or
 * after a due moment, so a changed period or restart rule shows up as a wrong number.
 */
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Battle.Effects;

public sealed class StatusTests : BattleFieldFixture
{
    [Fact]
    public void Poison_ticks_every_second_past_the_defence_and_only_a_stronger_poison_restarts_it()
    {
        var enemy = Spawn(hp: 1000);
        enemy.IsStunned = true;
        // Halves ordinary hits. The ticks below still take the full 10, which shows that poison
        // passes the defence.
        enemy.AddDefense(0.5f);
        enemy.ApplyHeroDebuff(MakeHero(HeroType.Poison, effectValue1: 10f));

        Host.StepSeconds(0.95f);
        Assert.Equal(1000, enemy.Hp);
        Host.StepSeconds(0.1f);
        Assert.Equal(990, enemy.Hp);

        // The weaker poison changes neither the amount nor the rhythm: the tick due at 2 s still
        // comes and still takes 10.
        enemy.ApplyHeroDebuff(MakeHero(HeroType.Poison, effectValue1: 5f));
        Host.StepSeconds(1f);
        Assert.Equal(980, enemy.Hp);

        // The stronger poison replaces the running one. Nothing is due 0.9 s later, and after 1.1
        // s a single tick of 30 has landed with no leftover tick of 10, so 980 becomes 950.
        enemy.ApplyHeroDebuff(MakeHero(HeroType.Poison, effectValue1: 30f));
        Host.StepSeconds(0.9f);
        Assert.Equal(980, enemy.Hp);
        Host.StepSeconds(0.2f);
        Assert.Equal(950, enemy.Hp);
        Assert.Single(enemy.Statuses);
    }

    [Fact]
    public void Poison_ticks_pause_while_the_battle_is_not_playing()
    {
        var flow = new GameObject("flow").AddComponent<SwitchedFlow>();
        var enemy = Spawn(hp: 1000);
        enemy.ApplyHeroDebuff(MakeHero(HeroType.Poison, effectValue1: 10f));

        flow.Playing = false;
        // Long enough for two ticks if the battle were playing.
        Host.StepSeconds(2.05f);
        Assert.Equal(1000, enemy.Hp);

        flow.Playing = true;
        // Ticks missed during the pause are not made up: one second of play costs 10 hp, not 30.
        Host.StepSeconds(1f);
        Assert.Equal(990, enemy.Hp);
    }

    [Fact]
    public void Break_keeps_the_strongest_rate_and_multiplies_later_hits()
    {
        var enemy = Spawn(hp: 1000);
        enemy.ApplyHeroDebuff(MakeHero(HeroType.Break, effectValue1: 50f));
        enemy.ApplyHeroDebuff(MakeHero(HeroType.Break, effectValue1: 20f));

        // The 50 gives a rate of 1 + 0.5 = 1.5, and the later 20 neither replaces it nor adds to
        // it. The hit of 10 becomes 15, so 985 hp remain.
        enemy.TakeDamage(HeroType.Fire, 10f);

        Assert.Equal(1.5f, enemy.BreakRate);
        Assert.Equal(985, enemy.Hp);
    }

    [Fact]
    public void A_shorter_stun_than_the_time_left_is_ignored_and_the_enemy_walks_again_after()
    {
        var enemy = SpawnOn(PathLine.Bottom, new Vector2(-1.5f, -3f));
        enemy.ApplyHeroDebuff(MakeHero(HeroType.Stun, effectValue2: 3f));
        Host.StepSeconds(0.5f);

        // Of the 3 s stun 2.5 s are left, so 2 s is shorter and is dropped. Had it replaced the
        // first, the enemy would be free at the check 2.4 s later; instead it is freed between 2.4
        // s and 2.6 s.
        enemy.ApplyHeroDebuff(MakeHero(HeroType.Stun, effectValue2: 2f));
        var stoodAt = enemy.Position;
        Host.StepSeconds(2.4f);
        Assert.True(enemy.IsStunned);
        Assert.Equal(stoodAt, enemy.Position);

        Host.StepSeconds(0.2f);
        Assert.False(enemy.IsStunned);
        Assert.Equal(2f, enemy.GetSpeed());
    }

    [Fact]
    public void Clearing_the_statuses_ends_a_stun_at_once()
    {
        var enemy = Spawn();
        enemy.ApplyHeroDebuff(MakeHero(HeroType.Stun, effectValue2: 3f));
        Host.Step();

        // Almost 3 s of stun remain, so an enemy that is free one frame later owes it to the
        // clearing and not to the time running out.
        enemy.ClearStatuses();
        Host.Step();

        Assert.False(enemy.IsStunned);
        Assert.Empty(enemy.Statuses);
    }

    [Fact]
    public void An_ice_status_lowers_the_ice_rate_and_sets_it_back_when_destroyed()
    {
        var enemy = Spawn();
        // Added by hand because ApplyHeroDebuff creates no status for the Ice type.
        var ice = enemy.GameObject.AddComponent<Status_Ice>();

        ice.ApplyToEnemy(enemy, MakeHero(HeroType.Ice, effectValue1: 30f));
        Assert.Equal(0.7f, enemy.IceSlowRate, 5);

        // Destruction takes effect with the next frame step, so the rate is read after it. An
        // effect value of 30 had lowered it to 1 - 0.3 = 0.7.
        GameObject.Destroy(ice);
        Host.Step();
        Assert.Equal(1f, enemy.IceSlowRate);
    }

    [Theory]
    [InlineData(HeroType.Fire)]
    [InlineData(HeroType.Ice)]
    public void Hero_types_without_a_debuff_add_no_status(HeroType type)
    {
        var enemy = Spawn();

        enemy.ApplyHeroDebuff(MakeHero(type, effectValue1: 50f));

        Assert.Empty(enemy.Statuses);
    }

    [Fact]
    public void A_debuff_avoiding_boss_takes_no_status_and_a_debuff_healer_heals_then_takes_it()
    {
        var avoider = Spawn<Boss016_ActiveRemoveAllInstallAndAvoidDebuff>(1000, EnemyType.Boss, BossType.ActiveRemoveAllInstallAndAvoidDebuff);
        var healer = Spawn<Boss017_PassiveHealInDebuff>(1000, EnemyType.Boss, BossType.PassiveHealInDebuff);
        // Leaves 500 hp, giving the heal room to show. The debuff then brings 50 hp back and still
        // sets the break rate.
        healer.TakeUnrecordedDamage(500f);

        avoider.ApplyHeroDebuff(MakeHero(HeroType.Poison, effectValue1: 10f));
        healer.ApplyHeroDebuff(MakeHero(HeroType.Break, effectValue1: 50f));

        Assert.Empty(avoider.Statuses);
        Assert.Equal(550, healer.Hp);
        Assert.Equal(1.5f, healer.BreakRate);
    }

    [Fact]
    public void A_gassed_enemy_that_dies_leaves_a_cloud_that_hurts_an_enemy_walking_in_once()
    {
        UsePools((ResourceKeys.PoolKeys.InstallPoolKeys.Gas, Template<Gas>(triggerRadius: 1f)));
        var gassed = Spawn(hp: 10);
        gassed.Transform.Position = new Vector2(0f, -3f);
        gassed.ApplyHeroDebuff(MakeHero(HeroType.Gas, effectValue1: 20f, effectValue2: 3f));
        // The first gas stays in force: the walker loses 20, where this one would have cost it 40.
        gassed.ApplyHeroDebuff(MakeHero(HeroType.Gas, effectValue1: 40f, effectValue2: 1f));
        var walker = WithBody(SpawnOn(PathLine.Bottom, new Vector2(-1.5f, -3f), hp: 100));

        gassed.TakeUnrecordedDamage(10f);
        // At speed 2 the walker covers 4 units of path in this time, enough to enter the cloud
        // around x = 0 and cross it, yet it is hurt once.
        Host.StepSeconds(2f);

        Assert.Equal(80, walker.Hp);
    }

    [Fact]
    public void Two_attack_speed_givers_give_one_status_with_the_larger_bonus_taken_back_when_destroyed()
    {
        var hero = MakeHero(HeroType.Fire);
        var weak = MakeHero(HeroType.BuffAttackSpeed, effectValue1: 20f);
        var strong = MakeHero(HeroType.BuffAttackSpeed, effectValue1: 50f);

        var status = Status.AddHeroBuff(hero.GameObject, HeroType.BuffAttackSpeed)!;
        // The stronger bonus goes first, so neither "last one wins" (0.2) nor adding up (0.7)
        // could give the expected 0.5.
        status.ApplyToHero(hero, strong);
        status.ApplyToHero(hero, weak);
        Assert.Equal(0.5f, hero.GetBonusAttackSpeed(), 5);

        GameObject.Destroy(status);
        Host.Step();
        Assert.Equal(0f, hero.GetBonusAttackSpeed(), 5);
    }

    [Fact]
    public void Centre_strength_follows_the_base_attack_power_at_every_application()
    {
        var hero = MakeHero(HeroType.CenterStrong, effectValue1: 50f, attackPower: 100f);
        var status = Status.AddHeroBuff(hero.GameObject, HeroType.CenterStrong)!;

        status.ApplyToHero(hero, hero);
        // The second application has to start from the base power of 100 again. Working from the
        // boosted 150 would give 75, and adding both would give 100.
        status.ApplyToHero(hero, hero);

        Assert.Equal(50f, hero.GetBonusAttackPower(), 5);
        Assert.Same(hero, status.SourceHero);
    }

    /// <summary>
    /// Lets a test pause and resume the battle. It starts out playing, so the poison is applied
    /// during play.
    /// </summary>
    private sealed class SwitchedFlow : FlowManager
    {
        public bool Playing { get; set; } = true;

        public override bool IsPlaying() => Playing;
    }
}

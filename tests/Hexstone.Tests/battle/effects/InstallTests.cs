/*
 * Checks the areas and objects that heroes leave on the battlefield, from earthquakes, gas and
 * mines to obstacles, prickles and blizzards, by the hp, flags and speed of the enemies they
 * touch. Place builds an install at a spot, StandingAt pins an enemy with 1000 hp there, and the
 * host clock then runs past the moments of interest. The last tests follow a blizzard's slow
 * through late arrivals and through an enemy that dies and is reused from its pool.
 */
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using static Hexstone.Framework.ResourceKeys.PoolKeys;

namespace Hexstone.Tests.Battle.Effects;

public sealed class InstallTests : BattleFieldFixture
{
    [Fact]
    public void An_earthquake_hits_at_the_next_update_then_every_second_and_caps_the_speed()
    {
        var earthquake = Place<Earthquake>(new Vector2(0f, -3f));
        var enemy = StandingAt(new Vector2(0f, -3f));

        earthquake.Set(10f, 3f, big: false);
        Host.StepSeconds(0.1f);
        Assert.Equal(990, enemy.Hp);
        Assert.True(enemy.OnEarthquake);

        // The first hit fell within the first 0.1 s, so at 1.1 s exactly one more has followed:
        // 1000, 990, 980.
        Host.StepSeconds(1f);
        Assert.Equal(980, enemy.Hp);
        // At 3.6 s the 3 s asked for are over; the area must also take its flag off the enemy as
        // it ends.
        Host.StepSeconds(2.5f);
        Assert.False(earthquake.GameObject.ActiveSelf);
        Assert.False(enemy.OnEarthquake);
    }

    [Fact]
    public void A_big_earthquake_hits_each_enemy_once_from_half_a_second_and_lasts_two_and_a_half_seconds()
    {
        var earthquake = Place<Earthquake>(new Vector2(0f, -3f));
        var enemy = StandingAt(new Vector2(0f, -3f));

        earthquake.Set(10f, 2f, big: true);
        Host.StepSeconds(0.45f);
        Assert.Equal(1000, enemy.Hp);
        // At 1.95 s the enemy has stood in the area since the hits began, and 990 shows a single
        // hit where the small earthquake would have repeated.
        Host.StepSeconds(1.5f);
        Assert.Equal(990, enemy.Hp);
        Host.StepSeconds(0.6f);
        Assert.False(earthquake.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gas_cloud_hurts_an_enemy_once_per_entry()
    {
        var gas = Place<Gas>(new Vector2(0f, -3f));
        var enemy = StandingAt(new Vector2(0f, -3f));

        // The enemy never leaves the cloud, so a full second inside costs 25 hp once, not
        // repeatedly.
        gas.Set(25f, 2f);
        Host.StepSeconds(1f);

        Assert.Equal(975, enemy.Hp);
    }

    /// <summary>
    /// The flat blast takes the 50 passed to Set; the special one takes 100, a tenth of the enemy's
    /// 1000 maximum hp.
    /// </summary>
    [Theory]
    [InlineData(false, 950)]
    [InlineData(true, 900)]
    public void A_mine_blast_deals_flat_damage_or_a_share_of_the_maximum_hp_when_special(bool special, int expectedHp)
    {
        UsePools(
            (InstallPoolKeys.MineExplosion, Template<MineExplosion>(triggerRadius: 1f)),
            (InstallPoolKeys.SpecialMineExplosion, Template<MineExplosion>(e => e.IsSpecialMine = true, triggerRadius: 1f)));
        // The mine starts 2 units above the enemy and is sent to the enemy's spot, where the
        // pooled explosion does the damage.
        var mine = Place<Mine>(new Vector2(0f, -1f));
        mine.IsSpecialMine = special;
        var enemy = StandingAt(new Vector2(0f, -3f));

        mine.Set(50f, new Vector2(0f, -3f), 10f);
        Host.StepSeconds(1f);

        Assert.Equal(expectedHp, enemy.Hp);
        Assert.False(mine.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_obstacle_stops_enemies_only_once_its_collider_is_on()
    {
        var obstacle = Place<Obstacle>(new Vector2(0f, -3f));
        obstacle.Collider2d = obstacle.GetComponent<Collider2D>();
        // Place has already switched the object on without its Collider2d, so it is switched off
        // and on again to run the enabling step with the collider known.
        obstacle.GameObject.SetActive(false);
        obstacle.GameObject.SetActive(true);
        var enemy = StandingAt(new Vector2(0f, -3f));

        obstacle.Set(1f);
        // The collider comes on between 0.15 s and 0.25 s, and until then the enemy inside is not
        // stopped.
        Host.StepSeconds(0.15f);
        Assert.False(enemy.OnObstacle);
        Host.StepSeconds(0.1f);
        Assert.True(enemy.OnObstacle);
        Assert.Equal(0f, enemy.GetSpeed());
    }

    [Fact]
    public void Removing_all_installs_shows_the_removal_then_switches_them_off_and_empties_the_list()
    {
        UsePools((InstallPoolKeys.Prickle, Template<Prickle>(triggerRadius: 0.5f)));
        Registry.PlacePrickle(10f, 30f, Vector2.Zero);
        var prickle = Assert.IsType<Prickle>(Assert.Single(Registry.InstallList));

        Registry.RemoveAllInstalls();
        // Halfway through, the list is already empty while the prickle is still showing its
        // removal; it is switched off by 1.1 s.
        Host.StepSeconds(0.5f);
        Assert.True(prickle.IsRemoving);
        Assert.Empty(Registry.InstallList);
        Host.StepSeconds(0.6f);
        Assert.False(prickle.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_blizzard_placed_before_any_enemy_still_slows_the_enemies_that_appear_during_it()
    {
        var blizzard = new GameObject("blizzard").AddComponent<Blizzard>();
        blizzard.Init(MakeHero(HeroType.Blizzard, effectValue1: 40f));
        // The blizzard runs for a second on an empty field, so the enemy's slow cannot come from a
        // single pass at the start.
        Host.StepSeconds(1f);
        var enemy = Spawn();

        Host.StepSeconds(0.4f);
        Assert.True(enemy.OnIce);
        // An effect value of 40 means 40 percent off, which leaves a rate of 0.6.
        Assert.Equal(0.6f, enemy.IceSlowRate, 5);

        Host.StepSeconds(2f);
        Assert.False(enemy.OnIce);
        Assert.False(blizzard.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pooled_enemy_that_died_in_a_blizzard_under_the_killing_hits_debuff_walks_its_next_life_clean()
    {
        UsePools((ResourceKeys.EnemyResourceKeys.GetEnemyKey(EnemyType.Standard), Template<TestEnemy>()));
        var entry = new EnemySpawnData(EnemyType.Standard, BossType.NotBoss).WithHp(100);
        var first = WithBody((TestEnemy)Registry.SpawnEnemy(entry)!);
        var plainSpeed = first.GetSpeed();
        new GameObject("blizzard").AddComponent<Blizzard>().Init(MakeHero(HeroType.Blizzard, effectValue1: 50f));
        Host.Step();
        Assert.True(first.OnIce);

        // 1000 damage is far above the 100 hp, so the enemy is already dead when the debuff of the
        // same blow arrives.
        first.TakeUnrecordedDamage(1000f, playSound: false);
        first.ApplyHeroDebuff(MakeHero(HeroType.Poison, effectValue1: 10f, effectValue2: 3f));

        // Every mode takes a removed enemy out of its list, so the blizzard's end no longer reaches it.
        Registry.GetEnemyList().Remove(first);
        Host.StepSeconds(4f);
        Assert.False(first.GameObject.ActiveSelf);

        var second = Registry.SpawnEnemy(entry)!;
        // The pool must hand back the same object, or the clean state checked below would prove
        // nothing about reuse.
        Assert.Same(first, second);
        Assert.Empty(second.Statuses);
        Assert.Equal((false, 1f, plainSpeed), (second.OnIce, second.IceSlowRate, second.GetSpeed()));

        // Stepping into fresh ice shows that the reused enemy can still be slowed and gets back
        // the speed measured before its first life was slowed.
        WalkThroughIce(second);
        Assert.True(second.OnIce);
        Host.StepSeconds(2f);
        Assert.False(second.OnIce);
        Assert.Equal(plainSpeed, second.GetSpeed());
    }

    /// <summary>An ice area of half speed laid where the enemy stands, for its short life.</summary>
    private void WalkThroughIce(Enemy enemy)
    {
        var ice = Place<Ice>(enemy.Position);
        ice.Init(MakeHero(HeroType.Ice, effectValue1: 50f));
        Host.StepSeconds(0.2f);
    }

    private static T Place<T>(Vector2 at)
        where T : Install, new()
    {
        var made = Template<T>(triggerRadius: 1f)();
        // The position is set before the object is switched on, so the install starts its work at
        // its final spot.
        made.Transform.Position = at;
        made.SetActive(true);
        return made.GetComponent<T>()!;
    }

    private TestEnemy StandingAt(Vector2 at)
    {
        var enemy = WithBody(SpawnOn(PathLine.Bottom, at, hp: 1000));
        // The stun keeps the enemy from walking out of the area while the clock runs.
        enemy.IsStunned = true;
        return enemy;
    }
}

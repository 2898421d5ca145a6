/*
 * Fires the plain Bullet from a placed hero at enemies that stand still, and checks steering,
 * damage, luck rolls, re-aiming and the trail. Each test sets up its enemies and hero, fires from
 * the origin, advances the host by seconds or by counted physics steps, and then reads the bullet
 * and the enemy. The luck rolls come from the static Bullet.Dice, so a test that wants a lucky
 * roll must replace the dice before the shot lands.
 */
using System.Numerics;
using Hexstone.Battle.Heroes.Types;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Profile;
using Hexstone.Tests.Battle.Heroes;

namespace Hexstone.Tests.Battle.Projectiles;

public sealed class BulletTests : HeroFixture
{
    /// <summary>Rolls that never kill outright and never crit.</summary>
    private static readonly FixedRolls NoLuck = new(0.999);

    /// <summary>
    /// xUnit builds a new instance for each test, so this also replaces dice that an earlier test
    /// left in the static field.
    /// </summary>
    public BulletTests() => Bullet.Dice = NoLuck;

    [Fact]
    public void The_first_step_turns_straight_at_the_target_and_later_steps_blend_by_ten_times_the_step()
    {
        var target = Still(new Vector2(0, 3));
        var hero = PlaceHero(Data_(HeroType.Wind));
        var bullet = Fire<Bullet>(hero, target, Vector2.Zero);

        RunFixedSteps(1);
        Assert.Equal(Vector2.UnitY, bullet.GetDirection());

        // Placed from the bullet's present position, not from the origin, so that the wanted
        // direction is exactly UnitX.
        target.Transform.Position = bullet.Transform.Position + new Vector2(3, 0);
        var before = bullet.GetDirection();
        RunFixedSteps(1);

        // The expected blend is not normalised again: with t = 0.2, for instance, (0, 1) turning
        // to (1, 0) gives (0.2, 0.8), whose length is below 1.
        var t = Math.Clamp(Time.FixedDeltaTime * Bullet.TurnRate, 0f, 1f);
        var expected = before + (Vector2.UnitX - before) * t;
        Assert.Equal(expected.X, bullet.GetDirection().X, 3);
        Assert.Equal(expected.Y, bullet.GetDirection().Y, 3);
    }

    [Fact]
    public void A_hit_deals_the_heros_attack_power_and_the_projectile_returns_after_half_a_second()
    {
        var target = Still(new Vector2(0, 1), hp: 100);
        var hero = PlaceHero(Data_(HeroType.Wind, power: 12));
        var bullet = Fire<Bullet>(hero, target, Vector2.Zero);

        Host.StepSeconds(0.2f);

        Assert.True(bullet.HasHit());
        Assert.Equal(88, target.Hp);
        Assert.Null(bullet.GetTargetEnemy());
        Assert.Equal(Vector2.Zero, bullet.SpriteContentTrans!.LocalScale);
        // The hit fell somewhere in the first 0.2 s, so another 0.55 s is past the half second
        // however early or late it came.
        Host.StepSeconds(0.55f);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_target_exactly_at_the_hit_radius_is_hit()
    {
        var target = Still(new Vector2(0, 0.3f), hp: 100);
        var hero = PlaceHero(Data_(HeroType.Wind, power: 10));
        var bullet = Fire<Bullet>(hero, target, Vector2.Zero);

        // A single step has to be enough, since a later hit would only show that the shot had
        // flown closer.
        RunFixedSteps(1);

        Assert.True(bullet.HasHit());
        Assert.Equal(90, target.Hp);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_instant_kill_spares_ordinary_enemies_no_damage_but_never_kills_a_boss(bool isBoss, bool killed)
    {
        // The first roll decides the instant kill and the second the critical hit, so 0.0 then
        // 0.999 wins the kill and loses the critical. The boss therefore takes only the plain 10
        // and ends at 990.
        Bullet.Dice = new FixedRolls(0.0, 0.999);
        var target = isBoss
            ? Still(new Vector2(0, 0.2f), 1000, EnemyType.Boss, BossType.GeneralBoss)
            : Still(new Vector2(0, 0.2f), 1000);
        var hero = PlaceHero<Hero200_Death>(Data_(HeroType.Death, power: 10, value1: 100));

        Fire<Bullet>(hero, target, Vector2.Zero);
        RunFixedSteps(1);

        Assert.Equal(killed, target.IsDead);
        Assert.Equal(killed ? 0 : 990, target.Hp);
    }

    [Fact]
    public void A_critical_hit_multiplies_the_damage_and_tells_the_hero_after_the_damage()
    {
        // The reverse order of luck: no instant kill, then a sure critical. Power 20 becomes 30,
        // which leaves 970 of 1000.
        Bullet.Dice = new FixedRolls(0.999, 0.0);
        var target = Still(new Vector2(0, 0.2f), 1000);
        var hero = PlaceHero<Hero302_CriticalStrong>(Data_(HeroType.CriticalStrong, power: 20));

        Fire<Bullet>(hero, target, Vector2.Zero);
        RunFixedSteps(1);

        Assert.Equal(970, target.Hp);
        Assert.Equal(1, hero.GetCriticalStreak());
    }

    [Theory]
    [InlineData(TargetType.Front, true)]
    [InlineData(TargetType.Strong, true)]
    [InlineData(TargetType.Close, false)]
    [InlineData(TargetType.Boss, false)]
    public void A_projectile_whose_target_dies_in_flight_re_aims_only_for_the_passing_kinds(TargetType kind, bool reAims)
    {
        var target = Still(new Vector2(0, 2.5f), 100);
        // This enemy is about 2.69 from the origin, inside the hero's range of 3, so it is a valid
        // second target for the kinds that re-aim.
        var other = Still(new Vector2(1, 2.5f), 100);
        var hero = PlaceHero(Data_(HeroType.Wind, kind, range: 3, power: 10));
        var bullet = Fire<Bullet>(hero, target, Vector2.Zero);
        Host.Step();

        target.InstantKill();

        // No frame runs between the death and this check, so the bullet has to change or drop its
        // target during the InstantKill call itself.
        Assert.Equal(reAims ? other : null, bullet.GetTargetEnemy());
        Host.StepSeconds(0.9f);
        Assert.Equal(reAims ? 90 : 100, other.Hp);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_trail_draws_only_while_every_socket_holds_a_hero()
    {
        var target = Still(new Vector2(0, 3));
        var hero = PlaceHero(Data_(HeroType.Wind));
        var full = Fire<Bullet>(hero, target, Vector2.Zero);

        // The new socket is empty, so the board stops being full between the two shots. The first
        // bullet must keep its trail, because the choice is made for each shot when it is fired.
        Board.AddSocket(new Vector2(3, 3), new SocketElementData(new Vector2(3, 3)));
        var notFull = Fire<Bullet>(hero, target, Vector2.Zero);

        Assert.True(full.TrailRenderer!.GameObject.ActiveSelf);
        Assert.Equal(Bullet.TrailTime, full.TrailRenderer.Time);
        Assert.False(notFull.TrailRenderer!.GameObject.ActiveSelf);
    }

    /// <summary>Runs frames until the physics has stepped the count more times.</summary>
    private void RunFixedSteps(int count)
    {
        // A frame need not hold exactly one physics step, so a fresh probe counts them from zero.
        // The wait uses >= because an exact match could be skipped if one frame ran several steps.
        var probe = new GameObject("probe").AddComponent<FixedStepCounter>();
        StepUntil(() => probe.Steps >= count, $"{count} fixed steps never ran");
        GameObject.Destroy(probe.GameObject);
    }
}

/// <summary>Counts the physics steps since it was made.</summary>
public sealed class FixedStepCounter : Component
{
    public int Steps { get; private set; }

    protected override void FixedUpdate() => Steps++;
}

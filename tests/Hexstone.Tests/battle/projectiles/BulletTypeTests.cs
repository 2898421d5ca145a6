/*
 * Covers the shots that belong to particular hero types: chain lightning, bonus damage, growth,
 * rewards for kills, and effects left on the enemy. Each test gives the hero its power and effect
 * values, fires one bullet class through the fixture, and compares the enemy's health or state
 * with a hand-worked result. Chain lightning and the growing shot are checked straight after
 * firing, while the others need time to land. The static Bullet.Dice is unlucky by default, and
 * tests of a chance effect replace it before firing.
 */
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Heroes.Types;
using Hexstone.Battle.Projectiles;
using Hexstone.Battle.Projectiles.Types;
using Hexstone.Framework.Data;
using Hexstone.Tests.Battle.Heroes;

namespace Hexstone.Tests.Battle.Projectiles;

public sealed class BulletTypeTests : HeroFixture
{
    /// <summary>
    /// A single value repeats for each roll, so neither an instant kill nor a critical hit disturbs
    /// the expected damage.
    /// </summary>
    public BulletTypeTests() => Bullet.Dice = new FixedRolls(0.999);

    [Fact]
    public void Chain_lightning_on_a_lone_enemy_strikes_once_and_draws_a_two_point_line()
    {
        var target = Still(new Vector2(0, 2), 1000);
        var hero = PlaceHero(Data_(HeroType.Thunder, power: 10, value1: 50, value2: 30));

        var thunder = Fire<Bullet001_Thunder>(hero, target, Vector2.Zero);

        // No time has passed since the shot was fired, so the strike and its line must be complete
        // when Fire returns.
        Assert.Single(thunder.GetChainTargets());
        Assert.Equal(990, target.Hp);
        Assert.Equal(2, thunder.LineRenderer!.GetPositions().Count);
        Host.StepSeconds(0.55f);
        Assert.False(thunder.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first strike of 10 kills the enemy with 5 health. The next two take 50% and 30% of the
    /// power, so 5 and 3, leaving 995 and 997. The dead enemy's slot in the chain stays but reads
    /// null, so code that walks the list must expect gaps.
    /// </summary>
    [Fact]
    public void Chain_lightning_whose_first_strike_kills_still_strikes_the_two_chosen_before()
    {
        var target = Still(new Vector2(0, 2), 5);
        var second = Still(new Vector2(0.5f, 2), 1000);
        var third = Still(new Vector2(1f, 2), 1000);
        var hero = PlaceHero(Data_(HeroType.Thunder, power: 10, value1: 50, value2: 30));

        var thunder = Fire<Bullet001_Thunder>(hero, target, Vector2.Zero);

        Assert.True(target.IsDead);
        Assert.Equal(995, second.Hp);
        Assert.Equal(997, third.Hp);
        Assert.Null(thunder.GetChainTargets()[0]);
    }

    /// <summary>
    /// The effect value of 50 is a percentage on top of the power: 10 + 5 = 15 against the boss,
    /// and the plain 10 against anyone else.
    /// </summary>
    [Theory]
    [InlineData(true, 1000 - 15)]
    [InlineData(false, 1000 - 10)]
    public void Iron_adds_its_effect_percent_against_a_boss_only(bool boss, int hpAfter)
    {
        var target = boss ? Still(new Vector2(0, 0.2f), 1000, EnemyType.Boss, BossType.GeneralBoss) : Still(new Vector2(0, 0.2f), 1000);
        var hero = PlaceHero(Data_(HeroType.Iron, power: 10, value1: 50));

        var iron = Fire<Bullet005_Iron>(hero, target, Vector2.Zero);
        Host.StepSeconds(0.1f);

        Assert.Equal(boss, iron.IsStrong());
        Assert.Equal(hpAfter, target.Hp);
    }

    [Fact]
    public void Strong_to_weak_decides_its_bonus_when_fired()
    {
        var target = Still(new Vector2(0, 2), 1000);
        var hero = PlaceHero(Data_(HeroType.StrongToWeak, power: 10, value1: 100));
        var shot = Fire<Bullet104_StrongToWeak>(hero, target, Vector2.Zero);

        // The health drops to 400 while the shot is in flight. Had the bonus been decided on
        // impact, the 100% extra would leave 380; the expected 390 shows that the choice made at
        // full health still holds.
        target.TakeUnrecordedDamage(600);
        Host.StepSeconds(0.4f);

        Assert.False(shot.IsStrong());
        Assert.Equal(390, target.Hp);
    }

    /// <summary>
    /// Ten criticals in a row already reach double size, and thirty give no more, so the growth is
    /// capped. The glow is off at a streak of zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, false)]
    [InlineData(10, 2f, true)]
    [InlineData(30, 2f, true)]
    public void A_growing_shot_scales_with_its_heros_counter_up_to_twice_its_size(int streak, float scale, bool glows)
    {
        var target = Still(new Vector2(0, 2));
        var hero = PlaceHero<Hero302_CriticalStrong>(Data_(HeroType.CriticalStrong));
        // The streak is raised directly instead of by lucky shots, and before firing, because the
        // size is read as soon as the shot exists.
        for (var i = 0; i < streak; i++)
        {
            hero.OnCritical();
        }

        var shot = Fire<Bullet302_CriticalStrong>(hero, target, Vector2.Zero);

        Assert.Equal(scale, shot.SpriteTrans!.LocalScale.X, 4);
        Assert.Equal(glows, shot.StrongBulletEffect!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Random_target_adds_its_bonus_only_on_an_enemy_at_full_health()
    {
        var fresh = Still(new Vector2(0, 0.2f), 1000);
        var hurt = Still(new Vector2(0, -0.2f), 1000);
        // One missing point is enough to lose the bonus. The untouched enemy takes 10 + 100% = 20
        // and ends at 980, while this one takes 10 from 999 and ends at 989.
        hurt.TakeUnrecordedDamage(1);
        var hero = PlaceHero(Data_(HeroType.RandomTarget, power: 10, value1: 100));

        Fire<Bullet006_RandomTarget>(hero, fresh, Vector2.Zero);
        Fire<Bullet006_RandomTarget>(hero, hurt, Vector2.Zero);
        Host.StepSeconds(0.1f);

        Assert.Equal(980, fresh.Hp);
        Assert.Equal(989, hurt.Hp);
    }

    /// <summary>
    /// Power 10 kills the enemy with 5 health, and the board then records one gain of 2, the hero's
    /// first effect value. The enemy with 1000 survives, so nothing may be recorded.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(1000, false)]
    public void A_kill_by_the_steal_shot_grants_the_stored_effect_value(int hp, bool grants)
    {
        var target = Still(new Vector2(0, 0.2f), hp);
        var hero = PlaceHero(Data_(HeroType.StealSummonCount, power: 10, value1: 2));

        Fire<Bullet201_StealSummonCount>(hero, target, Vector2.Zero);
        Host.StepSeconds(0.1f);

        Assert.Equal(grants ? [2f] : [], Board.HeroGains);
    }

    [Fact]
    public void A_steal_shot_at_an_enemy_already_dead_grants_nothing()
    {
        var target = Still(new Vector2(0, 0.2f), 5);
        var hero = PlaceHero(Data_(HeroType.StealSummonCount, power: 10, value1: 2));
        var shot = Fire<Bullet201_StealSummonCount>(hero, target, Vector2.Zero);
        // The enemy dies from another cause before the shot arrives, and there is no second enemy
        // to aim at. The shot must end without a hit, or it would claim a kill it did not make.
        target.InstantKill();

        Host.StepSeconds(0.1f);

        Assert.Empty(Board.HeroGains);
        Assert.False(shot.HasHit());
    }

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(0.999, false)]
    public void A_stun_shot_stuns_by_its_effect_chance_after_the_damage(double roll, bool stunned)
    {
        // The effect takes the third roll, after those for the instant kill and the critical hit.
        // Both of those fail here, so the damage stays at 10 and only the last number decides the
        // stun.
        Bullet.Dice = new FixedRolls(0.999, 0.999, roll);
        var target = Still(new Vector2(0, 0.2f), 1000);
        var hero = PlaceHero(Data_(HeroType.Stun, power: 10, value1: 30, value2: 1));

        Fire<Bullet211_Stun>(hero, target, Vector2.Zero);
        Host.StepSeconds(0.1f);

        Assert.Equal(990, target.Hp);
        Assert.Equal(stunned, target.Statuses.ContainsKey(HeroType.Stun));
    }

    [Fact]
    public void A_teleport_shot_that_wins_its_roll_sends_the_target_back_to_the_path_start()
    {
        Bullet.Dice = new FixedRolls(0.999, 0.999, 0.0);
        var target = Still(new Vector2(0, 0.2f), 1000);
        var hero = PlaceHero(Data_(HeroType.Teleport, power: 10, value1: 50));

        Fire<Bullet210_Teleport>(hero, target, Vector2.Zero);
        // Allows time for the flight and for the move back, and the target must then stand on the
        // first corner of the path with the shot's damage still counted.
        Host.StepSeconds(2f);

        Assert.Equal(990, target.Hp);
        Assert.Equal(CornerPositions[0], target.Position);
    }

    /// <summary>
    /// The plain Bullet is fired for all three types, so the status has to follow from the hero's
    /// data and not from a bullet subclass. It is stored under the hero type that caused it.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Poison, typeof(Status_Poison))]
    [InlineData(HeroType.Break, typeof(Status_Break))]
    [InlineData(HeroType.Gas, typeof(Status_Gas))]
    public void A_debuff_shot_leaves_its_heros_status_on_the_struck_enemy(HeroType type, Type status)
    {
        var target = Still(new Vector2(0, 0.2f), 1000);
        var hero = PlaceHero(Data_(type, power: 10, value1: 10, value2: 3));

        Fire<Bullet>(hero, target, Vector2.Zero);
        Host.StepSeconds(0.1f);

        Assert.IsType(status, target.Statuses[type]);
    }
}

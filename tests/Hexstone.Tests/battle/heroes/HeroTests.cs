/*
 * Covers what heroes share whatever their type: how board, socket and selection bonuses enter
 * their stats, how they choose targets and time their shots, how they take and lose buffs, and how
 * they react to a pick-up. Bonuses and sockets are put on the fixture's Board first, then the hero
 * is placed, and the stats are read or the host is stepped. Attack tests use ShotCountingHero,
 * whose recorded list of targets shows both whom it shot and how often. The interval between shots
 * is ten seconds over the attack speed, which explains the times that are stepped.
 */
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Profile;

namespace Hexstone.Tests.Battle.Heroes;

public sealed class HeroTests : HeroFixture
{
    /// <summary>
    /// The cell shared by the tests with socket effects; the socket is added there before the hero
    /// is placed on it.
    /// </summary>
    private static readonly Vector2 Cell = new(1, 1);

    [Fact]
    public void Attack_power_adds_the_board_bonus_then_the_socket_percent_truncated()
    {
        Board.SetBonuses(flatAttack: 10);
        Board.AddSocket(Cell, new SocketElementData(Cell,
            [new EnchantEffectData(EnchantEffectType.AttackPower, EnchantEffectGrade.All, 5.7f)]));

        var hero = PlaceHero<Hero>(Data_(HeroType.Wind, power: 10), cell: Cell);

        // The socket's 5.7 percent is cut to 5: (10 + 10) * 1.05 = 21.0. Uncut it would be 21.14,
        // which rounds to 21.1. The base power leaves out both bonuses.
        Assert.Equal(21.0f, hero.GetAttackPower(), 3);
        Assert.Equal(10f, hero.GetBaseAttackPower());
    }

    [Fact]
    public void A_selection_buff_for_the_heros_type_adds_its_percent_with_the_socket_percent()
    {
        Board.SetBonuses(flatAttack: 10);
        Board.AddSocket(Cell, new SocketElementData(Cell,
            [new EnchantEffectData(EnchantEffectType.AttackPower, EnchantEffectGrade.All, 5.7f)]));
        Board.TakeSelection(new SelectionHeroTypeBuff(new BuffEffectProb(15, 0, 1), BuffEffectType.AttackPower, HeroType.Wind));
        // A buff for another type, which must be ignored. Only 15 from the selection and 5 from
        // the socket count, so (10 + 10) * 1.20 = 24; counting this one too would give 34.
        Board.TakeSelection(new SelectionHeroTypeBuff(new BuffEffectProb(50, 0, 1), BuffEffectType.AttackPower, HeroType.Fire));

        var hero = PlaceHero<Hero>(Data_(HeroType.Wind, power: 10), cell: Cell);

        Assert.Equal(15f, hero.GetSelectionAttackBonus());
        Assert.Equal(24.0f, hero.GetAttackPower(), 3);
    }

    [Theory]
    [InlineData(BuffEffectType.AttackPower, "selection_power_effect")]
    [InlineData(BuffEffectType.AttackSpeed, "selection_speed_effect")]
    public void A_chosen_buff_for_the_heros_type_pops_its_effect_over_the_hero(BuffEffectType effect, string pool)
    {
        var made = AddPool(pool, () => { var o = new GameObject(pool); o.SetActive(false); return o; });
        var hero = PlaceHero(Data_(HeroType.Wind), new Vector2(1, 2));
        // A bystander of another type: Assert.Single below fails if it pops an effect as well.
        PlaceHero(Data_(HeroType.Fire));

        Events.Dispatch(GlobalEventType.AddSelectionHeroTypeBuff, null,
            new SelectionHeroTypeBuff(new BuffEffectProb(10, 0, 1), effect, HeroType.Wind));

        var popped = Assert.Single(made.Copies, c => c.ActiveSelf);
        Assert.Equal(hero.Transform.Position, popped.Transform.Position);
    }

    [Fact]
    public void Socket_effects_of_another_grade_do_not_count()
    {
        Board.AddSocket(Cell, new SocketElementData(Cell,
        [
            new EnchantEffectData(EnchantEffectType.AttackSpeed, EnchantEffectGrade.Legendary, 50f),
            new EnchantEffectData(EnchantEffectType.CriticalPercentile, EnchantEffectGrade.Common, 7f),
            new EnchantEffectData(EnchantEffectType.CriticalDamage, EnchantEffectGrade.All, 30f),
        ]));

        var hero = PlaceHero<Hero>(Data_(HeroType.Wind, speed: 2), cell: Cell);

        // The Legendary speed effect is skipped, so the speed stays at 2. The Common effect does
        // count for this hero, 5 + 7 = 12, and so does the one for all grades, (150 + 30) / 100 =
        // 1.8.
        Assert.Equal(2f, hero.GetAttackSpeed(), 4);
        Assert.Equal(12f, hero.GetCriticalProb(), 4);
        Assert.Equal(1.8, hero.GetCriticalMultiplier(), 6);
    }

    [Fact]
    public void A_plain_hero_has_five_percent_critical_chance_and_the_boards_critical_damage()
    {
        Board.SetBonuses(critical: 150);

        var hero = PlaceHero(Data_(HeroType.Wind));

        Assert.Equal(5f, hero.GetCriticalProb());
        Assert.Equal(0f, hero.GetDeathProb());
        Assert.Equal(1.5, hero.GetCriticalMultiplier(), 6);
        Assert.Equal(30f, hero.ApplyCritical(20), 4);
    }

    /// <summary>
    /// Speed 2 gives 10 / 2 = 5 seconds. A full board bonus of 100 percent doubles the speed and
    /// halves the wait, while a rate of 0.5 halves the speed and doubles it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5f)]
    [InlineData(100, 1, 2.5f)]
    [InlineData(0, 0.5f, 10f)]
    public void The_interval_follows_the_full_board_bonus_and_the_speed_rate(float fullBoard, float rate, float interval)
    {
        Board.SetBonuses(fullBoardSpeed: fullBoard, speedRate: rate);

        var hero = PlaceHero(Data_(HeroType.Wind, speed: 2));

        Assert.Equal(interval, hero.GetAttackInterval(), 4);
    }

    [Fact]
    public void The_hero_shoots_the_nearest_enemy_in_range_once_per_interval()
    {
        var near = Still(new Vector2(0, 2));
        // This enemy is also within the range of 3 but farther away, so it must never appear among
        // the shots.
        Still(new Vector2(0, 2.5f));
        var hero = PlaceTestHero<ShotCountingHero>(Data_(HeroType.Wind, range: 3, speed: 2));

        Host.StepSeconds(0.2f);
        Assert.Equal([near], hero.Shots);

        // The interval is 10 / 2 = 5 seconds. After 4.9 seconds there is still one shot, and after
        // 5.1 there are two.
        Host.StepSeconds(4.7f);
        Assert.Single(hero.Shots);
        Host.StepSeconds(0.2f);
        Assert.Equal([near, near], hero.Shots);
    }

    [Fact]
    public void Every_shot_bounces_the_resting_sprite_and_the_bounce_settles()
    {
        Still(new Vector2(0, 1));
        // A speed of 0.1 means 100 seconds between shots, so no second bounce can disturb the
        // sprite while the first one settles.
        var hero = PlaceTestHero<ShotCountingHero>(Data_(HeroType.Wind, speed: 0.1f));

        Host.Step(4);
        Assert.Single(hero.Shots);
        Assert.NotEqual(Vector2.One, hero.HeroTrans!.LocalScale);

        Host.StepSeconds(0.3f);
        Assert.Equal(1f, hero.HeroTrans.LocalScale.X, 3);
    }

    [Fact]
    public void Nothing_is_shot_while_play_is_off_and_the_loop_resumes_within_a_frame()
    {
        Still(new Vector2(0, 1));
        Flow.SetPlaying(false);
        var hero = PlaceTestHero<ShotCountingHero>(Data_(HeroType.Wind));

        Host.StepSeconds(1f);
        Assert.Empty(hero.Shots);

        Flow.SetPlaying(true);
        // Two frames are enough: the hero does not have to sit out an interval once play is back
        // on.
        Host.Step(2);
        Assert.Single(hero.Shots);
    }

    [Fact]
    public void An_enemy_still_entering_the_path_is_never_shot()
    {
        var entering = Still(new Vector2(-2, 4));
        // The enemy is only 1.5 units from the hero, so it is the entering flag that must hold the
        // fire.
        entering.SetEntering(true);
        var hero = PlaceTestHero<ShotCountingHero>(Data_(HeroType.Wind), new Vector2(-2, 2.5f));

        Host.StepSeconds(1f);

        Assert.Empty(hero.Shots);
    }

    [Fact]
    public void A_boss_targeting_hero_shoots_the_boss_anywhere_on_the_path()
    {
        // An ordinary enemy close by, which a hero that targets bosses has to pass over. The boss
        // at (2, 3) is about 3.6 units from the origin, well beyond the range of 2.
        Still(new Vector2(0, 1));
        var boss = Still(new Vector2(2, 3), type: EnemyType.Boss, boss: BossType.GeneralBoss);
        var hero = PlaceTestHero<ShotCountingHero>(Data_(HeroType.Wind, TargetType.Boss, range: 2));

        Host.Step(2);

        Assert.Equal([boss], hero.Shots);
    }

    [Fact]
    public void A_random_pick_outside_the_range_is_shot_and_kept_once_it_comes_within_range()
    {
        var far = Still(new Vector2(2, 3));
        // The only enemy is the only possible random pick, and it is shot although it is far
        // outside the range of 1.
        var hero = PlaceTestHero<ShotCountingHero>(Data_(HeroType.Wind, TargetType.Random, range: 1, speed: 10));
        Host.Step(2);
        Assert.Equal([far], hero.Shots);

        // A second enemy now stands in range while the first is moved into range too. At speed 10
        // the interval is one second, so 5.05 seconds add five shots; a fresh random pick for each
        // of them would hardly choose the same enemy every time.
        Still(new Vector2(0, 0.5f));
        far.Transform.Position = new Vector2(0.5f, 0);
        Host.StepSeconds(5.05f);

        Assert.Equal(6, hero.Shots.Count);
        Assert.All(hero.Shots, shot => Assert.Same(far, shot));
    }

    [Fact]
    public void A_hero_locked_while_shooting_keeps_its_loop_after_a_restart()
    {
        Still(new Vector2(0, 1));
        var hero = PlaceTestHero<ShotCountingHero>(Data_(HeroType.Wind, speed: 10));
        Host.Step(2);

        hero.ShowLock();
        // Restarting must neither stop the loop nor fire an extra shot. At one shot a second,
        // shots at about 0, 1 and 2 seconds make three, while a restart that fired at once would
        // make four.
        hero.StartAttack();
        Host.StepSeconds(2.1f);

        Assert.True(hero.IsLocked());
        Assert.Equal(3, hero.Shots.Count);
    }

    [Theory]
    [InlineData(HeroType.BuffAttackSpeed)]
    [InlineData(HeroType.BuffCriticalProb)]
    public void Two_buffers_of_one_type_give_one_status_and_removing_it_takes_the_bonus_back(HeroType buffType)
    {
        var hero = PlaceHero(Data_(HeroType.Wind, speed: 2));
        var first = PlaceHero(Data_(buffType, value1: 50), new Vector2(1, 0));
        var second = PlaceHero(Data_(buffType, value1: 50), new Vector2(-1, 0));
        // Both stats are kept as a pair, so the same comparison serves the speed buff and the
        // critical buff.
        var before = (hero.GetAttackSpeed(), hero.GetCriticalProb());

        hero.ApplyBuffFrom(first);
        hero.ApplyBuffFrom(second);

        Assert.True(hero.HasBuff(buffType));
        // The second buffer of the same type must not add another status component, and one
        // RemoveBuff call is then enough to clear the bonus.
        Assert.Single(hero.GetComponents<Status>());
        Assert.NotEqual(before, (hero.GetAttackSpeed(), hero.GetCriticalProb()));

        hero.RemoveBuff(buffType);
        Host.Step();

        Assert.False(hero.HasBuff(buffType));
        Assert.Empty(hero.GetComponents<Status>());
        Assert.Equal(before, (hero.GetAttackSpeed(), hero.GetCriticalProb()));
    }

    [Fact]
    public void A_hero_type_that_gives_no_buff_adds_no_status()
    {
        var hero = PlaceHero(Data_(HeroType.Wind));

        hero.ApplyBuffFrom(PlaceHero(Data_(HeroType.Fire)));

        Assert.False(hero.HasBuff(HeroType.Fire));
        Assert.Empty(hero.GetComponents<Status>());
    }

    /// <summary>
    /// The standing hero is a Wind. Copy, Adaptation and Switch keep it lit despite the different
    /// type, Wind keeps it lit as its own type, and Fire dims it.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Copy, true)]
    [InlineData(HeroType.Adaptation, true)]
    [InlineData(HeroType.Switch, true)]
    [InlineData(HeroType.Wind, true)]
    [InlineData(HeroType.Fire, false)]
    public void Picking_up_a_hero_dims_the_heroes_it_cannot_act_on(HeroType picked, bool lit)
    {
        var hero = PlaceHero(Data_(HeroType.Wind));
        var held = PlaceHero(Data_(picked), new Vector2(1, 0));

        // The event is sent by hand, without any press, and carries the held hero; that hero must
        // stay lit itself. The 0.2 seconds give the change of alpha time to finish.
        Events.Dispatch(GlobalEventType.PickUpHero, held, held);
        Host.StepSeconds(0.2f);

        Assert.Equal(lit ? Hero.HighlightAlpha : Hero.DimAlpha, hero.HeroRenderer!.Color.A, 3);
        Assert.Equal(Hero.HighlightAlpha, held.HeroRenderer!.Color.A, 3);

        Events.Dispatch(GlobalEventType.PickDownHero);
        Host.StepSeconds(0.2f);
        Assert.Equal(Hero.HighlightAlpha, hero.HeroRenderer.Color.A, 3);
    }

    [Fact]
    public void A_disabled_hero_stops_listening()
    {
        var hero = PlaceHero(Data_(HeroType.Wind));
        var held = PlaceHero(Data_(HeroType.Fire), new Vector2(1, 0));
        // Switched off before the event, the hero keeps its full alpha although a held Fire would
        // otherwise dim it.
        hero.GameObject.SetActive(false);

        Events.Dispatch(GlobalEventType.PickUpHero, held, held);
        Host.StepSeconds(0.2f);

        Assert.Equal(Hero.HighlightAlpha, hero.HeroRenderer!.Color.A, 3);
    }
}

/// <summary>A hero that records what it shoots at instead of firing.</summary>
public class ShotCountingHero : Hero
{
    /// <summary>
    /// Targets in the order they were shot; an enemy shot twice appears twice.
    /// </summary>
    public List<Enemy> Shots { get; } = [];

    /// <summary>
    /// The base method is not called, so no projectile is fired, no damage is done, and no bullet
    /// pool is needed.
    /// </summary>
    public override void Shoot(Enemy target) => Shots.Add(target);
}

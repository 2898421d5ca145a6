/*
 * Checks the behaviour that belongs to single hero types: counting shots or units, reacting to
 * neighbours, changing phase, placing things and granting summons. A test places the hero with its
 * effect values in value1 and value2, then triggers it with an event, a direct call or stepped
 * time. Where Shoot is called by hand, play is switched off first so that the hero's own attack
 * loop adds no shots. Neighbour rules read the Board, so sockets must be added before heroes are
 * placed and put on them.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Heroes.Types;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Tests.Battle.Heroes;

public sealed class HeroTypeTests : HeroFixture
{
    /// <summary>
    /// Two cells chosen for their places on the board: this one borders the stone, and Corner does
    /// not.
    /// </summary>
    private static readonly Vector2 NextToStone = new(2, 1);
    private static readonly Vector2 Corner = new(0, 0);

    [Theory]
    [InlineData(GlobalEventType.UpdateSummonCount, HeroType.SummonCountAttack)]
    [InlineData(GlobalEventType.UpdateEnemyCount, HeroType.MonsterCountAttack)]
    public void A_counting_hero_adds_its_effect_percent_per_announced_unit(GlobalEventType announcement, HeroType type)
    {
        var hero = PlaceHero(Data_(type, power: 10, value1: 10));
        Assert.Equal(10f, hero.GetAttackPower(), 3);

        // The payload is the number of units: 10 * (1 + 10 * 5 / 100) = 15.
        Events.Dispatch(announcement, null, 5);

        Assert.Equal(15f, hero.GetAttackPower(), 3);
    }

    [Fact]
    public void A_bow_fires_a_volley_after_every_fifth_shot_and_a_stage_clear_restarts_the_count()
    {
        AddPool(ResourceKeys.HeroResourceKeys.GetBulletKey(HeroType.Bow), () => BulletTemplates.Build(HeroType.Bow), 1);
        var enemy = Still(new Vector2(0, 2));
        var bow = PlaceHero<Hero106_Bow>(Data_(HeroType.Bow, speed: 0.01f, value1: 3));
        Flow.SetPlaying(false);
        Host.Step();

        for (var i = 0; i < 4; i++)
        {
            bow.Shoot(enemy);
        }

        // Four shots are one short of a volley. If clearing a stage did not reset the count, the
        // next shot would complete the five and the total after five more would not be zero.
        Events.Dispatch(GlobalEventType.FinishClearStage, null, 2);
        Assert.Equal(0, bow.GetShotCount());
        var before = ActiveBullets();
        for (var i = 0; i < 5; i++)
        {
            bow.Shoot(enemy);
        }

        Host.Step(3);
        Assert.Equal(0, bow.GetShotCount());
        // Five bullets come from the shots themselves, and one more from the volley that the fifth
        // set off, as counted three frames later.
        Assert.Equal(before + 5 + 1, ActiveBullets());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Stage_gain_heroes_grant_a_summon_each_only_while_fewer_than_their_effect_value(int heroes, bool grants)
    {
        var placed = Enumerable.Range(0, heroes)
            .Select(i => PlaceHero<Hero100_StageGainSummon>(Data_(HeroType.StageGainSummon, value1: 3), new Vector2(i, 0)))
            .ToList();
        for (var i = 0; i < placed.Count; i++)
        {
            // The heroes are counted on the board, so placing them in the scene is not enough.
            // With a value of 3, one hero gains 1 summon and two gain 2, while three gain nothing.
            Board.PutHero(new Vector2(i, 0), placed[i]);
        }

        var before = Board.GetSummonCount();
        Events.Dispatch(GlobalEventType.FinishClearStage, null, 5);
        Host.StepSeconds(0.6f);

        Assert.Equal(before + (grants ? heroes : 0), Board.GetSummonCount());
    }

    [Fact]
    public void A_centre_hero_next_to_the_stone_is_strong_and_buffed_and_loses_both_when_moved_away()
    {
        Board.AddSocket(NextToStone, new SocketElementData(NextToStone));
        Board.AddSocket(Corner, new SocketElementData(Corner));
        var hero = PlaceHero<Hero110_CenterStrong>(Data_(HeroType.CenterStrong), cell: NextToStone);

        Assert.True(hero.HasBuff(HeroType.CenterStrong));
        Assert.True(hero.IsStrongPlace());
        // StrongMaterial and OriginMaterial are compared by their red channel alone.
        Assert.Equal(hero.StrongMaterial.R, hero.HeroRenderer!.Color.R);

        hero.MoveToSocket(Corner, Vector2.Zero, false, null);

        // No time is stepped after the move begins, so the buff and the colour have to go at once
        // and not on landing.
        Assert.False(hero.HasBuff(HeroType.CenterStrong));
        Assert.Equal(hero.OriginMaterial.R, hero.HeroRenderer.Color.R);
    }

    [Fact]
    public void An_outsider_turns_normal_once_a_hero_stands_next_to_it()
    {
        var cell = new Vector2(1, 1);
        Board.AddSocket(cell, new SocketElementData(cell));
        Board.AddSocket(new Vector2(2, 1), new SocketElementData(new Vector2(2, 1)));
        var loner = PlaceHero<Hero111_Outsider>(Data_(HeroType.Outsider), cell: cell);
        Board.PutHero(cell, loner);
        Assert.True(loner.HasBuff(HeroType.Outsider));

        Board.PutHero(new Vector2(2, 1), PlaceHero(Data_(HeroType.Wind)));
        // Makes the heroes look at their neighbours again, now that the cell beside the loner is
        // taken.
        Board.RefreshBuffs();

        Assert.False(loner.HasBuff(HeroType.Outsider));
    }

    [Fact]
    public void A_repeating_hero_cuts_a_normal_wait_short_when_it_turns_strong_and_shoots_three_times_as_fast()
    {
        Still(new Vector2(0, 1));
        // Speed 1 means a wait of 10 seconds, but the normal phase lasts only value1, one second.
        // The second shot at 1.2 seconds can therefore only come from the change to strong cutting
        // that wait short.
        var hero = PlaceTestHero<ShotCountingRepeat>(Data_(HeroType.RepeatTransform, speed: 1, value1: 1, value2: 5));
        var normalSpeed = hero.GetAttackSpeed();

        Host.StepSeconds(0.9f);
        Assert.Equal(1, hero.Shots);
        Host.StepSeconds(0.3f);

        Assert.True(hero.IsStrong());
        Assert.Equal(2, hero.Shots);
        Assert.Equal(normalSpeed * 3, hero.GetAttackSpeed(), 4);
    }

    [Fact]
    public void A_critical_streak_speeds_the_hero_and_ends_when_its_last_target_is_destroyed_by_anyone()
    {
        var enemy = Still(new Vector2(0, 1));
        var hero = PlaceHero<Hero302_CriticalStrong>(Data_(HeroType.CriticalStrong, power: 10, speed: 2, value1: 10));
        Flow.SetPlaying(false);
        // Gives the hero a last target; the streak is tied to that enemy.
        hero.Shoot(enemy);

        hero.OnCritical();
        hero.OnCritical();
        Assert.Equal(2, hero.GetCriticalStreak());
        // The sum is 2 + 2 = 4: each critical hit in the streak adds 1 to the speed here.
        Assert.Equal(2f + 10 * 10 * 2 * 0.01f, hero.GetAttackSpeed(), 4);

        // The enemy dies without the hero's doing, which must end the streak all the same.
        enemy.InstantKill();

        Assert.Equal(0, hero.GetCriticalStreak());
    }

    [Fact]
    public void An_obstacle_hero_places_at_its_own_period_whatever_its_attack_speed()
    {
        var hero = PlaceTestHero<CountingObstacle>(Data_(HeroType.Obstacle, speed: 10, value1: 3, value2: 2));

        Host.StepSeconds(4.1f);

        // The period is value2, two seconds, so placements fall at about 0, 2 and 4 seconds. The
        // attack interval of 10 / 10 = 1 second would give five.
        Assert.Equal(3, hero.Placed);
    }

    [Theory]
    [InlineData(HeroType.Prickle)]
    [InlineData(HeroType.BuffAttackSpeed)]
    [InlineData(HeroType.StageGainSummon)]
    [InlineData(HeroType.BuffDeathAttack)]
    public void Heroes_that_place_or_give_never_aim_nor_show_an_attack(HeroType type)
    {
        Still(new Vector2(0, 1));
        var hero = PlaceHero(Data_(type));

        for (var i = 0; i < 30; i++)
        {
            Host.Step();
            // Checked on each frame because a bounce settles quickly and would be missed by a
            // single look at the end.
            Assert.Equal(Vector2.One, hero.HeroTrans!.LocalScale);
        }

        Assert.Null(hero.GetTargetEnemy());
    }

    [Fact]
    public void A_death_hero_kills_outright_by_its_effect_value()
    {
        var hero = PlaceHero<Hero200_Death>(Data_(HeroType.Death, value1: 12));

        Assert.Equal(12f, hero.GetDeathProb());
    }

    [Theory]
    [InlineData(0.999, 980, false)]
    [InlineData(0.0, 970, true)]
    public void A_sword_strikes_at_once_for_its_effect_percent_of_the_attack_power(double roll, int hpAfter, bool critical)
    {
        // The dice are static and shared by heroes, so the rolls are fixed before the strike. The
        // second roll decides the critical hit: 0.0 falls within the hero's chance and 0.999 does
        // not.
        Hero.Dice = new Projectiles.FixedRolls(0.999, roll);
        var enemy = Still(new Vector2(0, 1), 1000);
        var sword = PlaceHero<Hero105_Sword>(Data_(HeroType.Sword, power: 10, value1: 200));
        Flow.SetPlaying(false);

        sword.Shoot(enemy);

        // The strike does 10 * 200 percent = 20 damage, or 20 * 1.5 = 30 when critical, and it
        // lands with no time stepped.
        Assert.Equal(hpAfter, enemy.Hp);
        Assert.Equal(critical, hpAfter == 970);
    }

    [Fact]
    public void A_merge_gain_hero_answers_the_merge_itself()
    {
        var hero = PlaceHero(Data_(HeroType.MergeGainSummon, value1: 2));

        Assert.True(hero.OnMerged(Vector2.Zero));
    }

    [Fact]
    public void An_attack_summon_hero_with_every_neighbour_taken_summons_nothing_and_still_restarts_its_count()
    {
        var enemy = Still(new Vector2(0, 1));
        var hero = PlaceHero<Hero304_AttackSummon>(Data_(HeroType.AttackSummon, value1: 2));
        Flow.SetPlaying(false);

        hero.Shoot(enemy);
        hero.Shoot(enemy);
        Host.StepSeconds(0.5f);

        // The second shot reaches the value of 2 and triggers the summon. The count returns to
        // zero even though no hero could be put on the board.
        Assert.Equal(0, hero.GetShotCount());
        Assert.Empty(Board.GetHeroesByCell());
    }

    [Fact]
    public void A_connection_hero_adds_its_effect_percent_for_every_other_member_of_its_group()
    {
        var hero = PlaceHero<Hero206_Connection>(Data_(HeroType.Connection, power: 10, value1: 20));

        hero.SetGroupSize(3);

        Assert.Equal(3, hero.GetGroupSize());
        // The hero itself is left out of the count: 10 * (1 + 20 * (3 - 1) / 100) = 14.
        Assert.Equal(14f, hero.GetAttackPower(), 3);
    }

    [Fact]
    public void A_grow_hero_grants_its_second_value_each_time_its_countdown_runs_out()
    {
        PlaceHero(Data_(HeroType.Grow, value1: 1, value2: 2));

        Host.StepSeconds(2.1f);

        // Each grant is its own entry, so two countdowns of one second give two entries of 2 and
        // not one of 4.
        Assert.Equal([2f, 2f], Board.HeroGains);
    }

    [Fact]
    public void Two_connection_heroes_side_by_side_form_a_group_of_two_and_one_of_them_draws_the_link()
    {
        var (left, right) = (new Vector2(1, 1), new Vector2(2, 1));
        Board.AddSocket(left, new SocketElementData(left));
        Board.AddSocket(right, new SocketElementData(right));
        var heroes = new[] { left, right }
            .Select(cell => PlaceHero<Hero206_Connection>(Data_(HeroType.Connection, power: 10, value1: 20), cell: cell))
            .ToList();
        Board.PutHero(left, heroes[0]);
        Board.PutHero(right, heroes[1]);

        // Started by hand only after both heroes are on the board, so that each can find the
        // other.
        heroes.ForEach(hero => hero.StartAttack());

        Assert.All(heroes, hero => Assert.Equal(2, hero.GetGroupSize()));
        Assert.All(heroes, hero => Assert.Equal(12f, hero.GetAttackPower(), 3));
        var drawn = heroes.Select(hero => hero.LinkEffectList.Count(line => line.GameObject.ActiveSelf)).ToList();
        // The link belongs to the pair, so only the second hero draws it; a line from each would
        // lie twice over the same gap.
        Assert.Equal([0, 1], drawn);
        Assert.All(heroes, hero => Assert.True(hero.LinkParticleObj!.ActiveSelf));
    }

    /// <summary>
    /// Counts bullets in the whole scene, so a caller has to compare the result with an earlier
    /// count.
    /// </summary>
    private int ActiveBullets() =>
        GameObject.FindObjectsOfType<Bullet>().Length;
}

public class ShotCountingRepeat : Hero202_RepeatTransform
{
    public int Shots { get; private set; }

    /// <summary>
    /// Only the shot is replaced; the change of phase and the timing under test still come from the
    /// base class.
    /// </summary>
    public override void Shoot(Enemy target) => Shots++;
}

public class CountingObstacle : Hero399_Obstacle
{
    public int Placed { get; private set; }

    /// <summary>
    /// Counts the call and puts nothing on the path, leaving the period to the base class.
    /// </summary>
    protected override void Place(EnemyManager enemies) => Placed++;
}

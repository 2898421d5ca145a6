/*
 * Checks the arithmetic of enemy damage, healing, defence and speed, together with the totals the
 * registry keeps. Each test spawns an enemy, changes it through its public calls and compares the
 * result at once, with no frame stepped, so these calls take effect immediately. Registry.RemainHp
 * starts at 0 here because spawning in these tests adds nothing to it; losses therefore show as
 * negative numbers.
 */
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Battle.Enemies;

public sealed class EnemyDamageTests : BattleFieldFixture
{
    /// <summary>
    /// Halves go to the even neighbour: 7.5 costs 8 but 6.5 costs 6, and 10 × 1.25 = 12.5 costs 12.
    /// Poison skips the defence but not the break rate, so 10 × 1.5 costs 15 even at defence 0.5.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 1f, 1f, false, 8)]
    [InlineData(6.5f, 1f, 1f, false, 6)]
    [InlineData(10f, 0.5f, 1f, false, 5)]
    [InlineData(10f, 0.5f, 1f, true, 10)]
    [InlineData(10f, 1f, 1.25f, false, 12)]
    [InlineData(10f, 0.5f, 1.5f, true, 15)]
    public void A_flat_hit_is_multiplied_by_break_and_defence_and_rounded_halves_to_even(
        float damage, float defenseAfter, float breakRate, bool isPoison, int expectedLoss)
    {
        var enemy = Spawn(hp: 100);
        // AddDefense takes the reduction, not the resulting rate: adding 0.5 leaves a rate of 0.5.
        enemy.AddDefense(1f - defenseAfter);
        enemy.BreakRate = breakRate;

        enemy.TakeDamage(HeroType.Fire, damage, isPoison: isPoison);

        Assert.Equal(100 - expectedLoss, enemy.Hp);
    }

    [Theory]
    [InlineData(true, 10f, 20)]
    [InlineData(false, 10f, 6)]
    public void Percent_damage_takes_a_share_of_the_maximum_or_of_the_current_hp(bool ofMax, float percent, int expectedLoss)
    {
        var enemy = Spawn(hp: 200);
        // Leaves 60 of 200 hp, which sets the two bases apart: 10 percent of the maximum is 20, of
        // the current hp 6.
        enemy.TakeUnrecordedDamage(140f);

        if (ofMax)
        {
            enemy.TakeMaxHpPercentDamage(HeroType.Mine, percent);
        }
        else
        {
            enemy.TakeUnrecordedCurrentHpPercentDamage(percent);
        }

        Assert.Equal(60 - expectedLoss, enemy.Hp);
    }

    [Fact]
    public void An_overkill_lowers_the_remaining_total_only_by_the_hp_left_and_kills_once()
    {
        var enemy = Spawn(hp: 10);
        var killed = Registry.GetKilledEnemyCount();

        enemy.TakeDamage(HeroType.Fire, 30f);
        // Hits an enemy that is already dead, which must change neither the total nor the kill
        // count. The total ends at -10, the hp the enemy really had, and not at -30 or -60.
        enemy.TakeDamage(HeroType.Fire, 30f);

        Assert.Equal(0, enemy.Hp);
        Assert.True(enemy.IsDead);
        Assert.Equal(-10, Registry.RemainHp);
        Assert.Equal(killed + 1, Registry.GetKilledEnemyCount());
    }

    [Fact]
    public void Defence_is_floored_at_a_fifth_and_a_negative_amount_raises_it_back_to_at_most_one()
    {
        var enemy = Spawn();

        enemy.AddDefense(0.5f);
        // Two halves would bring the rate to 0, but it stops at 0.2. Taking 5 away again would
        // give 5.2 and stops at 1.
        enemy.AddDefense(0.5f);
        Assert.Equal(0.2f, enemy.DefenseRate, 5);

        enemy.AddDefense(-5f);
        Assert.Equal(1f, enemy.DefenseRate);
        Assert.False(enemy.HasDefenseUp());
    }

    [Fact]
    public void A_heal_fills_up_to_the_maximum_and_reports_the_healed_part_to_the_remaining_total()
    {
        var enemy = Spawn(hp: 100);
        enemy.TakeUnrecordedDamage(60f);

        // A rate of 1 stands for the whole maximum, but 60 hp are missing, so 60 is what goes back
        // to the total: -60 + 60 = 0.
        enemy.Heal(1f);

        Assert.Equal(100, enemy.Hp);
        Assert.Equal(0, Registry.RemainHp);
    }

    [Fact]
    public void An_instant_kill_empties_the_hp_and_counts_a_boss_kill_for_a_boss()
    {
        var boss = Spawn<TestEnemy>(hp: 500, type: EnemyType.Boss, boss: BossType.GeneralBoss);

        boss.InstantKill();

        Assert.True(boss.IsDead);
        Assert.Equal(1, Registry.GetKilledBossCount());
        Assert.Equal(-500, Registry.RemainHp);
    }

    [Fact]
    public void The_speed_bonus_is_capped_and_the_total_speed_is_held_to_the_maximum()
    {
        var enemy = Spawn<TestEnemy>(type: EnemyType.SpeedType);

        enemy.AddSpeed(1.2f);
        // The sum of 2.4 is cut to 1.5, and the speed that results is cut a second time, to 4.
        enemy.AddSpeed(1.2f);

        Assert.Equal(1.5f, enemy.SpeedBonus);
        Assert.Equal(4.0f, enemy.GetSpeed());
    }
}

/*
 * Pins the arithmetic of HeroStats with tables of inputs and results; the methods are static and
 * take plain numbers, so no host or fixture is needed.
 */
using Hexstone.Battle.Heroes;

namespace Hexstone.Tests.Battle.Heroes;

public sealed class HeroStatsTests
{
    /// <summary>
    /// The selection and socket percents are summed before they are applied: (10 + 10) * (1 + (15 +
    /// 5) / 100) = 24. The last row gives (10 + 2) * 0.5 = 6.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 10, 0, 0, 0, 1, 20.0)]
    [InlineData(100, 10, 10, 0, 15, 5, 1, 24.0)]
    [InlineData(50, 10, 10, 0, 0, 0, 1, 10.0)]
    [InlineData(100, 10, 10, 0, 0, 0, 2, 40.0)]
    [InlineData(100, 0, 10, 2, 0, 0, 0.5, 6.0)]
    public void Damage_adds_flat_bonuses_then_percents_then_the_rate(double percent, float board, float power,
        float bonus, float selection, int socket, float rate, double expected) =>
        Assert.Equal(expected, HeroStats.Damage(percent, board, power, bonus, selection, socket, rate), 4);

    /// <summary>
    /// 12.25 is an exact tie and goes to the even digit, 12.2, where rounding away from zero would
    /// give 12.3.
    /// </summary>
    [Theory]
    [InlineData(12.25f, 12.2)]
    [InlineData(12.35f, 12.4)]
    [InlineData(7.04f, 7.0)]
    public void Damage_keeps_one_decimal_with_halves_to_even(float power, double expected) =>
        Assert.Equal(expected, HeroStats.Damage(100, 0, power, 0, 0, 0, 1), 4);

    /// <summary>
    /// In the third row, (2 + 1) * (1 + (50 + 50) / 100) = 6.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 0, 0, 1, 2)]
    [InlineData(2, 0, 100, 0, 0, 1, 4)]
    [InlineData(2, 1, 0, 50, 50, 1, 6)]
    [InlineData(4, 0, 0, 0, 0, 0.5, 2)]
    public void Attack_speed_adds_flat_bonus_then_percents_then_the_rate(float speed, float bonus, float full,
        float socket, float selection, float rate, float expected) =>
        Assert.Equal(expected, HeroStats.AttackSpeed(speed, bonus, full, socket, selection, rate), 4);

    [Theory]
    [InlineData(2, 5)]
    [InlineData(4, 2.5)]
    [InlineData(1, 10)]
    public void Interval_is_ten_seconds_over_the_attack_speed(float speed, float expected) =>
        Assert.Equal(expected, HeroStats.Interval(speed), 4);

    /// <summary>
    /// A plain 10 / -3 would give a negative wait, so speeds of zero and below both have to yield
    /// infinity.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_hero_without_attack_speed_never_shoots_again(float speed) =>
        Assert.Equal(float.PositiveInfinity, HeroStats.Interval(speed));

    [Fact]
    public void Critical_multiplier_is_the_critical_damage_in_hundredths() =>
        Assert.Equal(1.5, HeroStats.CriticalMultiplier(150, 0), 6);
}

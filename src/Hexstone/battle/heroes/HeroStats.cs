using Hexstone.Framework;

namespace Hexstone.Battle.Heroes;

/// <summary>
/// The combat formulas a hero's stats follow, kept apart from the component so the numbers can be checked on their
/// own. Percent inputs are whole percents (15 means +15 %).
/// </summary>
public static class HeroStats
{
    /// <summary>Damage worth <paramref name="percent"/> percent of the attack power, rounded to one decimal, halves to even.</summary>
    public static float Damage(double percent, float boardAttackBonus, float baseAttackPower, float bonusAttackPower,
        float selectionAttackBonus, int socketAttackPower, float attackPowerRate)
    {
        var raw = (float)(percent * 0.01 * ((double)boardAttackBonus + baseAttackPower + bonusAttackPower)
            * (1 + ((double)selectionAttackBonus + socketAttackPower) * 0.01) * attackPowerRate);
        return GameUtil.RoundToInt(raw * 10f) * 0.1f;
    }

    /// <summary>Shots per 10 seconds, in single precision.</summary>
    public static float AttackSpeed(float baseAttackSpeed, float bonusAttackSpeed, float fullBoardSpeedBonus,
        float socketAttackSpeed, float selectionSpeedBonus, float attackSpeedRate) =>
        (baseAttackSpeed + bonusAttackSpeed) * ((fullBoardSpeedBonus + socketAttackSpeed + selectionSpeedBonus) * 0.01f + 1f)
        * attackSpeedRate;

    /// <summary>Seconds of scaled time between two shots; a hero that cannot shoot waits forever.</summary>
    public static float Interval(float attackSpeed) =>
        attackSpeed > 0 ? GameConstants.AttackIntervalFactor / attackSpeed : float.PositiveInfinity;

    public static double CriticalMultiplier(double baseCriticalDamage, double socketCriticalDamage) =>
        (baseCriticalDamage + socketCriticalDamage) * 0.01;
}

namespace Hexstone.Framework;

/// <summary>The stat a socket's enchant effect raises.</summary>
public enum EnchantEffectType
{
    None = -1,
    AttackPower = 0,
    AttackSpeed = 1,
    CriticalDamage = 2,
    CriticalPercentile = 3,
}

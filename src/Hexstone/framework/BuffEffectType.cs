namespace Hexstone.Framework;

/// <summary>The stat a battle buff raises.</summary>
public enum BuffEffectType
{
    AttackPower = 0,
    AttackSpeed = 1,
}

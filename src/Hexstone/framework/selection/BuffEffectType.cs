namespace Hexstone.Framework.Selection;

/// <summary>The hero stat a buff option raises.</summary>
public enum BuffEffectType
{
    AttackPower = 0,
    AttackSpeed = 1,
}

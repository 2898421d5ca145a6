namespace Hexstone.Framework.Selection;

/// <summary>Draws which of the two buff effects comes first; the other one is second.</summary>
public static class BuffEffects
{
    public static (BuffEffectType first, BuffEffectType second) DrawPair(Random random) =>
        random.Next(0, 2) == 0
            ? (BuffEffectType.AttackPower, BuffEffectType.AttackSpeed)
            : (BuffEffectType.AttackSpeed, BuffEffectType.AttackPower);
}

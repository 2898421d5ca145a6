namespace Hexstone.Framework.Selection;

/// <summary>From now on every buff counts towards the first effect and none towards the second.</summary>
public sealed class SelectionReplaceBuff : ISelectionEffect
{
    public SelectionReplaceBuff(Random random) => (effectType1, effectType2) = BuffEffects.DrawPair(random);

    public BuffEffectType effectType1 { get; }
    public BuffEffectType effectType2 { get; }

    public SelectionType GetSelectionType() => SelectionType.ReplaceBuff;
}

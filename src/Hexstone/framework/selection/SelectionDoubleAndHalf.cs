namespace Hexstone.Framework.Selection;

/// <summary>Doubles the board's first effect and halves its second.</summary>
public sealed class SelectionDoubleAndHalf : ISelectionEffect
{
    public SelectionDoubleAndHalf(Random random) => (effectType1, effectType2) = BuffEffects.DrawPair(random);

    public BuffEffectType effectType1 { get; }
    public BuffEffectType effectType2 { get; }

    public SelectionType GetSelectionType() => SelectionType.DoubleAndHalf;
}

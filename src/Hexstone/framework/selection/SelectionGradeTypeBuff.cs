/*
 * Holds one rolled buff for a hero grade. The constructor copies the two percents from the drawn
 * strength and lets BuffEffects decide which stat gets the first and which the second.
 */
using Hexstone.Framework.Data;

namespace Hexstone.Framework.Selection;

/// <summary>Every hero of one grade gains the amounts, in percent, for the rest of the battle.</summary>
public sealed class SelectionGradeTypeBuff : ISelectionEffect
{
    public const int MaxCountPerGrade = 5;

    public SelectionGradeTypeBuff(BuffEffectProb strength, GradeType gradeType, Random random)
    {
        this.gradeType = gradeType;
        (effectType1, effectType2) = BuffEffects.DrawPair(random);
        effectAmount1 = strength.effectAmount1;
        effectAmount2 = strength.effectAmount2;
    }

    public GradeType gradeType { get; }
    public BuffEffectType effectType1 { get; }
    public float effectAmount1 { get; }
    public BuffEffectType effectType2 { get; }
    public float effectAmount2 { get; }

    /// <summary>
    /// A second percent of 0 marks a buff with one effect.
    /// </summary>
    public bool HasSecondEffect => effectAmount2 != 0;

    public SelectionType GetSelectionType() => SelectionType.GradeTypeBuff;
}

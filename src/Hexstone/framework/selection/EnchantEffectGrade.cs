namespace Hexstone.Framework.Selection;

/// <summary>The grade an enchant option's effect is drawn at; <see cref="All"/> stands for any grade.</summary>
public enum EnchantEffectGrade
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
    All = 4,
}

namespace Hexstone.Profile;

/// <summary>The hero grade an enchant effect applies to; All applies to every grade.</summary>
public enum EnchantEffectGrade
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
    All = 4,
}

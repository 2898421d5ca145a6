/*
 * Holds one rolled buff for a hero type, built in three ways: with both stats in random order,
 * with a single given stat, or from saved JSON. ToJson and the JSON constructor form a pair and
 * must agree on the key names.
 */
using System.Text.Json.Nodes;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Framework.Selection;

/// <summary>Heroes of one type gain the amounts, in percent, for the rest of the battle.</summary>
public sealed class SelectionHeroTypeBuff : ISelectionEffect
{
    public const int MaxCountPerHero = 5;

    public SelectionHeroTypeBuff(BuffEffectProb strength, HeroType heroType, Random random)
    {
        this.heroType = heroType;
        (effectType1, effectType2) = BuffEffects.DrawPair(random);
        effectAmount1 = strength.effectAmount1;
        effectAmount2 = strength.effectAmount2;
    }

    /// <summary>A buff of one effect only.</summary>
    public SelectionHeroTypeBuff(BuffEffectProb strength, BuffEffectType effectType, HeroType heroType)
    {
        this.heroType = heroType;
        effectType1 = effectType;
        // The second effect keeps its defaults, so its amount is 0 and HasSecondEffect is false.
        effectAmount1 = strength.effectAmount1;
    }

    /// <summary>Reads the saved form, which keeps only the first effect.</summary>
    public SelectionHeroTypeBuff(JsonObject json)
    {
        // Enums are saved as numbers, so renumbering their members changes what existing saves
        // mean.
        heroType = (HeroType)(int)Number(json, "heroType");
        effectType1 = (BuffEffectType)(int)Number(json, "effectType1");
        effectAmount1 = (float)Number(json, "effectAmount1");
    }

    public HeroType heroType { get; }
    public BuffEffectType effectType1 { get; }
    public float effectAmount1 { get; }
    public BuffEffectType effectType2 { get; }
    public float effectAmount2 { get; }

    /// <summary>
    /// Tests the amount, because an unset effectType2 reads as AttackPower.
    /// </summary>
    public bool HasSecondEffect => effectAmount2 != 0;

    public SelectionType GetSelectionType() => SelectionType.HeroTypeBuff;

    public JsonObject ToJson() => new()
    {
        ["heroType"] = (int)heroType,
        ["effectType1"] = (int)effectType1,
        ["effectAmount1"] = effectAmount1,
    };

    /// <summary>
    /// A missing or non-numeric value throws FormatException instead of loading as 0.
    /// </summary>
    private static double Number(JsonObject json, string key) =>
        JsonRead.TryDouble(json[key], out var number)
            ? number
            : throw new FormatException($"The hero-type buff has no number \"{key}\".");
}

/*
 * Draws one row of the socket panel from a single enchant effect. InGameSocketInfoPanel calls Set
 * for each row it needs and then activates the row, since Set leaves the row's own active state
 * alone. Set picks the wording, tag and icon from the effect, then asks Applies whether the effect
 * serves the hero's grade and lights or dims the row by the answer. Nothing is remembered between
 * calls, so each Set overwrites what the last one wrote.
 */
using System.Globalization;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Profile;

namespace Hexstone.BattleUi.Hud;

/// <summary>One enchant effect of the touched socket: its kind, rune grade tag and amount, lit when it serves the hero there.</summary>
public sealed class InGameSocketInfoElement : Component
{
    public const float DimmedAlpha = 0.6f;

    public CanvasGroup? CanvasGroup { get; set; }

    public Image? EffectIcon { get; set; }

    public Image? BackImage { get; set; }

    public Image? TagBackImage { get; set; }

    public GameObject? GradeTagObj { get; set; }

    public GameObject? AllGradeTagObj { get; set; }

    public Text? TagText { get; set; }

    public Text? FakeTagText { get; set; }

    public Text? EffectHeaderText { get; set; }

    public Text? EffectValueText { get; set; }

    public Color InactiveBackColor { get; set; } = Color.White;

    public Color ActiveBackColor { get; set; } = Color.White;

    /// <summary>Whether an effect serves a hero of that grade; every-grade effects serve all.</summary>
    public static bool Applies(EnchantEffectGrade effectGrade, EnchantEffectGrade heroGrade) =>
        effectGrade == EnchantEffectGrade.All || effectGrade == heroGrade;

    /// <summary>
    /// When onHero is false, heroGrade changes nothing on screen, because both places that use the
    /// match also require onHero.
    /// </summary>
    public void Set(EnchantEffectData effect, bool onHero, EnchantEffectGrade heroGrade)
    {
        ArgumentNullException.ThrowIfNull(effect);
        EffectHeaderText?.Value = effect.enchantEffectType switch
        {
            EnchantEffectType.AttackPower => Say.Word("Enchant_AttackPower"),
            EnchantEffectType.AttackSpeed => Say.Word("Enchant_AttackSpeed"),
            EnchantEffectType.CriticalDamage => Say.Word("Enchant_CriticalDamage"),
            EnchantEffectType.CriticalPercentile => Say.Word("Enchant_CriticalProbability"),
            _ => "",
        };
        var isAll = effect.enchantEffectGrade == EnchantEffectGrade.All;
        // The two tag objects exclude each other, so a reused row must switch both and not just
        // the one it needs.
        GradeTagObj?.SetActive(!isAll);
        AllGradeTagObj?.SetActive(isAll);
        var resources = ManagerTable.GetResourceManager();
        // Every-grade effects take the last arm and get a white tag; the four named grades take
        // their colour from the resource manager, or white without one.
        var (tagWord, tagColor) = effect.enchantEffectGrade switch
        {
            EnchantEffectGrade.Common => ("Enchant_CommonGrade", GradeColor(resources, GradeType.Common)),
            EnchantEffectGrade.Rare => ("Enchant_RareGrade", GradeColor(resources, GradeType.Rare)),
            EnchantEffectGrade.Epic => ("Enchant_EpicGrade", GradeColor(resources, GradeType.Epic)),
            EnchantEffectGrade.Legendary => ("Enchant_LegendaryGrade", GradeColor(resources, GradeType.Legendary)),
            _ => ("Enchant_AllGrade", Color.White),
        };
        TagBackImage?.Color = tagColor;
        TagText?.Value = Say.Word(tagWord);
        FakeTagText?.Value = Say.Word(tagWord);
        EffectIcon?.Sprite = resources?.GetEnchantEffectSprite(effect.enchantEffectType);
        var applies = Applies(effect.enchantEffectGrade, heroGrade);
        // Three looks result. Without a hero the row is opaque on the inactive back colour; a Rare
        // effect under a Rare hero is opaque on the active colour; the same effect under an Epic
        // hero drops to DimmedAlpha on the inactive colour.
        CanvasGroup?.Alpha = onHero && !applies ? DimmedAlpha : 1f;
        BackImage?.Color = onHero && applies ? ActiveBackColor : InactiveBackColor;
        // The amount is printed as it is stored, already a percentage: 15 reads "+15%".
        EffectValueText?.Value = "+" + effect.enchantEffectAmount.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static Color GradeColor(Framework.Images.ResourceManager? resources, GradeType grade) => resources?.GetGradeColor(grade) ?? Color.White;
}

/*
 * Draws one row of a socket's enchant effects: icon, header, amount and a background that shows
 * protection. SocketEnchantBuilder.BuildRow creates the row and fills its properties; Set then
 * writes an effect into it, taking the wording from the static Header, RuneLabel and Value.
 * SetProtected is a separate path that changes just the background, so Set leaves the protection
 * look as it was.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;

namespace Hexstone.Progression.Sockets;

/// <summary>One enchant effect of a socket: its kind and rune grade, its amount, and whether it is protected.</summary>
public sealed class SocketEffectElement : Component
{
    public Image? EffectIcon { get; set; }

    public Text? EffectHeaderText { get; set; }

    public Text? EffectValueText { get; set; }

    public Image? BackImage { get; set; }

    public Sprite? ProtectBackSprite { get; set; }

    public Sprite? NotProtectBackSprite { get; set; }

    public void Set(EnchantEffectData effect)
    {
        var resources = ManagerTable.GetResourceManager();
        // The kind's colour, white when there is no resource manager, tints header and icon; the
        // rune label overrides it with its own colour tag.
        var color = resources?.GetEnchantTextColor(effect.enchantEffectType) ?? Color.White;
        EffectHeaderText?.Value = Header(effect.enchantEffectType) + RuneLabel(effect.enchantEffectGrade, resources);
        EffectHeaderText?.Color = color;
        EffectValueText?.Value = Value(effect.enchantEffectType, effect.enchantEffectAmount);
        EffectValueText?.Color = Color.White;
        if (EffectIcon is { } icon)
        {
            icon.Color = color;
            icon.Sprite = resources?.GetEnchantEffectSprite(effect.enchantEffectType);
        }
    }

    public void SetProtected(bool isProtected)
    {
        // Needs both sprites: with either missing the background stays as built.
        if (BackImage is { } back && ProtectBackSprite is not null && NotProtectBackSprite is not null)
        {
            back.Sprite = isProtected ? ProtectBackSprite : NotProtectBackSprite;
        }
    }

    /// <summary>"+45%" for the percentage kinds, "12s" for attack speed.</summary>
    public static string Value(EnchantEffectType kind, float amount)
    {
        // Invariant culture keeps the decimal separator a dot in every locale, so 2.5 gives
        // "+2.5%" and not "+2,5%".
        var number = amount.ToString(CultureInfo.InvariantCulture);
        return kind == EnchantEffectType.AttackSpeed ? number + "s" : "+" + number + "%";
    }

    /// <summary>
    /// A kind without an arm of its own falls to the critical chance word, so a new kind needs its
    /// own arm.
    /// </summary>
    public static string Header(EnchantEffectType kind) => Say.Word(kind switch
    {
        EnchantEffectType.AttackPower => "인챈트공격력",
        EnchantEffectType.AttackSpeed => "인챈트공격속도",
        EnchantEffectType.CriticalDamage => "인챈트치명타데미지",
        _ => "인챈트치명타확률",
    });

    /// <summary>The rune of the hero grade the effect serves, in that grade's colour; nothing for every grade.</summary>
    public static string RuneLabel(EnchantEffectGrade grade, Framework.Images.ResourceManager? resources)
    {
        var word = grade switch
        {
            EnchantEffectGrade.Common => "인챈트일반룬",
            EnchantEffectGrade.Rare => "인챈트희귀룬",
            EnchantEffectGrade.Epic => "인챈트영웅룬",
            EnchantEffectGrade.Legendary => "인챈트전설룬",
            _ => null,
        };
        if (word is null)
        {
            return "";
        }

        // The cast carries the number across, so the four named grades must have the same values
        // in both enums.
        var color = resources?.GetGradeColor((GradeType)(int)grade) ?? Color.White;
        return "<color=" + HeroTexts.Hex(color) + "> " + Say.Word(word) + "</color>";
    }
}

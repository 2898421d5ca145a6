/*
 * Fills one card of a choice and reports when it is picked. Set is the entry point: it refreshes
 * the recommended mark, the icon, the description and the buff count, and stores the option with
 * its callback and card index. A click then hands that stored pair back through the callback.
 * Describe and the name helpers are static, so an option can be put into words without a card.
 * Texts come from localized templates whose marks are swapped for names and numbers.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// One card of the effect choice: the option's picture, its description written from its kind and amounts, how
/// many buffs of its hero or grade are taken, and a pulsing mark on the recommended card.
/// </summary>
public sealed class SelectionElement : Component
{
    public const float RecommendedPulse = 0.03f;
    public const float RecommendedSeconds = 0.8f;

    /// <summary>
    /// Set replaces this together with index and Selection, so a reused card reports its newest
    /// option under its newest position.
    /// </summary>
    private Action<ISelectionEffect, int>? onSelect;
    private int index;

    public Button? SelectButton { get; set; }

    public Image? IconImage { get; set; }

    public Text? DescriptionText { get; set; }

    // Only the Wave's cards offer buffs to count and recommend.
    [OptionalWire]
    public Text? CountText { get; set; }

    [OptionalWire]
    public GameObject? RecommendedObj { get; set; }

    /// <summary>
    /// Null until Set first runs, and OnClickSelect relies on that to ignore early clicks.
    /// </summary>
    public ISelectionEffect? Selection { get; private set; }

    /// <summary>The localized word of an effect; nothing for any other value.</summary>
    public static string GetEffectName(BuffEffectType effect) => effect switch
    {
        BuffEffectType.AttackPower => Say.Word(Keys.AttackPower),
        BuffEffectType.AttackSpeed => Say.Word(Keys.AttackSpeed),
        _ => "",
    };

    /// <summary>
    /// A grade outside the four named ones gives empty text, which leaves a gap in the description
    /// instead of failing.
    /// </summary>
    public static string GetGradeName(GradeType grade) => grade switch
    {
        GradeType.Common => Say.Word(Keys.Common),
        GradeType.Rare => Say.Word(Keys.Rare),
        GradeType.Epic => Say.Word(Keys.Epic),
        GradeType.Legendary => Say.Word(Keys.Legendary),
        _ => "",
    };

    /// <summary>The description of an option in the player's language.</summary>
    public static string Describe(ISelectionEffect option)
    {
        // Null is a caller's error and throws, while an option of a kind not listed below only
        // gives empty text.
        ArgumentNullException.ThrowIfNull(option);
        // The two turret kinds with words come before the plain turret arm, which takes the
        // remaining kinds. Replace and double-and-half fill their marks in opposite order: with
        // effectType1 as AttackPower, a replace puts attack speed in {a} and attack power in {b},
        // while a double-and-half puts attack power in {a} and attack speed in {b}.
        return option switch
        {
            SelectionHeroTypeBuff buff => Buff(buff.HasSecondEffect ? Keys.PopupSelectionDescriptionHeroBuff2 : Keys.PopupSelectionDescriptionHeroBuff,
                HeroName(buff.heroType), buff.effectType1, buff.effectAmount1, buff.effectType2, buff.effectAmount2),
            SelectionGradeTypeBuff buff => Buff(buff.HasSecondEffect ? Keys.PopupSelectionDescriptionGradeBuff2 : Keys.PopupSelectionDescriptionGradeBuff,
                GetGradeName(buff.gradeType), buff.effectType1, buff.effectAmount1, buff.effectType2, buff.effectAmount2),
            SelectionCreateSocket socket => Fill(Keys.PopupSelectionDescriptionSocket, ("{a}", Number(socket.socketCount))),
            SelectionAddPlayerHp hp => Fill(Keys.PopupSelectionDescriptionHp, ("{a}", Number(hp.hpAmount))),
            SelectionGainSummonCount summon => Fill(Keys.PopupSelectionDescriptionSummon, ("{a}", Number(summon.summonCount))),
            SelectionOverEnemyCount over => Fill(Keys.PopupSelectionDescriptionOverEnemyCount, ("{a}", Number(over.enemyCount))),
            SelectionActiveSkill skill => Fill(Keys.PopupSelectionDescriptionAttackAllEnemy,
                ("{a}", Number(skill.value1)), ("{b}", Number(skill.value2))),
            SelectionSpawnTurret { turretType: TurretType.Slow } => Say.Word(Keys.PopupSelectionDescriptionTurretSlow),
            SelectionSpawnTurret { turretType: TurretType.Missile } => Say.Word(Keys.PopupSelectionDescriptionTurretMissile),
            SelectionSpawnTurret => "",
            SelectionEnchantSocket => Say.Word(Keys.PopupSelectionDescriptionEnchantSocket),
            SelectionReplaceBuff replace => Fill(Keys.PopupSelectionDescriptionReplaceBuff,
                ("{a}", GetEffectName(Other(replace.effectType1))), ("{b}", GetEffectName(Target(replace.effectType1)))),
            SelectionDoubleAndHalf twice => Fill(Keys.PopupSelectionDescriptionDoubleAndHalf,
                ("{a}", GetEffectName(Target(twice.effectType1))), ("{b}", GetEffectName(Other(twice.effectType1)))),
            SelectionLegendarySummon => Say.Word(Keys.PopupSelectionDescriptionLegendaryHero),
            _ => "",
        };
    }

    /// <summary>"+12.5%", "-10%", or "0%" for no change.</summary>
    public static string Signed(float amount) =>
        (amount > 0 ? "+" : amount < 0 ? "-" : "") + Math.Abs(amount).ToString(CultureInfo.InvariantCulture) + "%";

    public void Set(ISelectionEffect option, Action<ISelectionEffect, int> onPick, int cardIndex, bool recommended)
    {
        // Checked before anything is touched, so a null option leaves the card as it was.
        ArgumentNullException.ThrowIfNull(option);
        SetRecommended(recommended);
        Selection = option;
        SetIcon(option);
        (onSelect, index) = (onPick, cardIndex);
        // Hidden first because the card may have shown a buff before; only a buff option with a
        // known count switches it on again below.
        CountText?.GameObject.SetActive(false);
        DescriptionText?.Value = Describe(option);
        // Stays null for options that are not buffs, and also when there is no hero manager, in
        // which case a buff card simply shows no count.
        var taken = option switch
        {
            SelectionHeroTypeBuff buff => ManagerTable.GetHeroManager()?.CountHeroTypeBuffs(buff.heroType),
            SelectionGradeTypeBuff buff => ManagerTable.GetHeroManager()?.CountGradeBuffs(buff.gradeType),
            _ => null,
        };
        if (taken is { } count && CountText is { } text)
        {
            text.GameObject.SetActive(true);
            // The number is one above the buffs already taken, so a hero with 2 buffs reads "3/"
            // followed by the maximum. Grade buffs are shown against the same per-hero maximum.
            text.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count + 1, SelectionHeroTypeBuff.MaxCountPerHero);
        }
    }

    /// <summary>
    /// Falls back to the card's own transform, so callers get a usable position even when no icon
    /// is wired.
    /// </summary>
    public Transform GetIconTransform() => IconImage?.Transform ?? Transform;

    protected override void Awake()
    {
        if (SelectButton is { } button)
        {
            // Cleared first so that one click leads to one call of OnClickSelect, whatever was
            // attached to the button before.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClickSelect);
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device: 1.5 reads "1.5", not
    /// "1,5".
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Everything except AttackPower counts as AttackSpeed here. Other uses the same test with
    /// swapped results, so the two never name the same stat for one input.
    /// </summary>
    private static BuffEffectType Target(BuffEffectType effect) =>
        effect == BuffEffectType.AttackPower ? BuffEffectType.AttackPower : BuffEffectType.AttackSpeed;

    private static BuffEffectType Other(BuffEffectType effect) =>
        effect == BuffEffectType.AttackPower ? BuffEffectType.AttackSpeed : BuffEffectType.AttackPower;

    /// <summary>The hero's name in the player's language; its type's name where no words are loaded.</summary>
    public static string HeroName(HeroType hero) =>
        GlobalManagerTable.LocalizationManager is not null && GlobalManagerTable.DataManager?.heroDataTable.GetValueOrDefault(hero) is { } data
            ? data.GetName()
            : hero.ToString();

    /// <summary>
    /// Passes all five marks even for a buff with one effect. The caller picks the template by
    /// HasSecondEffect, and a mark that the template lacks changes nothing.
    /// </summary>
    private static string Buff(string key, string name, BuffEffectType first, float firstAmount, BuffEffectType second, float secondAmount) =>
        Fill(key, ("{a}", name), ("{b}", GetEffectName(first)), ("{c}", Signed(firstAmount)), ("{d}", GetEffectName(second)),
            ("{e}", Signed(secondAmount)));

    /// <summary>
    /// Marks are replaced one after another, each wherever it occurs. A value that itself contained
    /// a later mark, such as a name with "{b}" in it, would have that part replaced too.
    /// </summary>
    private static string Fill(string key, params (string Mark, string Value)[] values)
    {
        var text = Say.Word(key);
        foreach (var (mark, value) in values)
        {
            text = text.Replace(mark, value, StringComparison.Ordinal);
        }

        return text;
    }

    private void SetRecommended(bool recommended)
    {
        if (RecommendedObj is not { } mark)
        {
            return;
        }

        // Stops the pulse of an earlier Set in both cases: a card no longer recommended must not
        // keep looping, and one still recommended must not run two pulses at once.
        mark.Transform.KillTweens();
        mark.SetActive(recommended);
        if (recommended)
        {
            // The stopped pulse may have left the mark partly enlarged, so the new one starts
            // again from full size.
            mark.Transform.LocalScale = Vector2.One;
            // Loops without end until the next SetRecommended stops it, and on unscaled time, so
            // it keeps moving while the game's time scale is 0.
            mark.Transform.TweenPunchScale(new Vector2(RecommendedPulse), RecommendedSeconds, vibrato: 1, elasticity: 1f)
                .SetLoops(-1).SetUnscaledTime();
        }
    }

    private void SetIcon(ISelectionEffect option)
    {
        if (IconImage is not { } icon)
        {
            return;
        }

        // Without a resource manager each sprite below comes out null and the icon falls back to a
        // plain colour.
        var resources = ManagerTable.GetResourceManager();
        Sprite? sprite = option switch
        {
            SelectionHeroTypeBuff buff => resources?.GetHeroSprite(buff.heroType),
            SelectionGradeTypeBuff buff => resources?.GetGradeIconSprite(buff.gradeType),
            SelectionSpawnTurret turret => resources?.GetTurretSprite(turret.turretType),
            SelectionReplaceBuff replace => resources?.GetBuffEffectSprite(replace.effectType1),
            SelectionDoubleAndHalf twice => resources?.GetBuffEffectSprite(twice.effectType1),
            SelectionGainSummonCount or SelectionLegendarySummon => resources?.GetHeroSprite(HeroType.StageGainSummon),
            _ => null,
        };
        icon.Sprite = sprite;
        // A real sprite is drawn untinted in white. Without one the colour tells the kinds apart,
        // and this also covers a buff or turret whose sprite was not found.
        icon.Color = sprite is null ? KindColor(option.GetSelectionType()) : Color.White;
        // Runs after the general colour on purpose: a grade icon takes its grade's colour whether
        // or not its sprite was found.
        if (option is SelectionGradeTypeBuff grade && resources is not null)
        {
            icon.Color = resources.GetGradeSubColor(grade.gradeType);
        }
    }

    /// <summary>
    /// Gives a colour to the kinds that SetIcon has no sprite for; the rest, including kinds whose
    /// sprite is missing, share Glint.
    /// </summary>
    private static Color KindColor(SelectionType kind) => kind switch
    {
        SelectionType.CreateSocket => UiPalette.Sky,
        SelectionType.OverEnemyCount => UiPalette.Coral,
        SelectionType.ActiveSkill => UiPalette.Tangerine,
        SelectionType.EnchantSocket => UiPalette.Lilac,
        _ => UiPalette.Glint,
    };

    private void OnClickSelect()
    {
        if (Selection is { } option)
        {
            onSelect?.Invoke(option, index);
        }
    }
}

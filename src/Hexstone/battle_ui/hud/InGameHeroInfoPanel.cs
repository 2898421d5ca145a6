/*
 * Fills the hero panel and slides it in and out in answer to global events. Awake registers the
 * handlers and hides the panel; an event that carries a hero goes to SetHero, which writes the
 * picture, texts and stat rows and then slides the panel in through PanelSlide. The last hero
 * stays in shownHero, so a change of the summon or enemy count can run SetHero again for a hero of
 * the matching type. StatText, Difference and Number build the value strings in the invariant
 * culture.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// The slide-in panel of the hero the player touches: picture, name, description, and four stat rows whose
/// buffed values show the base followed by the coloured difference. It listens from its first activation on.
/// </summary>
public sealed class InGameHeroInfoPanel : Component
{
    private readonly EventActionTable eventActions = new();
    private Hero? shownHero;

    public Image? HeroImage { get; set; }

    public Text? HeroNameText { get; set; }

    public Text? HeroDescriptionText { get; set; }

    /// <summary>The four stat rows.</summary>
    public List<InGameHeroInfoElement> HeroInfoElementList { get; set; } = [];

    public Vector2 BeforePos { get; set; }

    public Vector2 AfterPos { get; set; }

    /// <summary>Attack power with one decimal, or "-" when nothing; a buffed value shows base and difference.</summary>
    public static string StatText(float current, float baseValue, int decimals, string suffix = "")
    {
        var shown = MathF.Round(current, decimals, MidpointRounding.ToEven);
        if (current == baseValue)
        {
            // An unbuffed value has no difference to colour; one that rounds to zero reads "-" and
            // drops the suffix too.
            return shown == 0 ? "-" : Number(shown) + suffix;
        }

        var diff = MathF.Round(current - baseValue, decimals, MidpointRounding.ToEven);
        // The base is worked back from the two rounded numbers so that what the player reads adds
        // up: 12.34 over a base of 10.16 gives 12.3 and 2.2, hence "10.1" and "+2.2", although
        // 10.16 alone would round to 10.2.
        var baseShown = MathF.Round(shown - diff, decimals, MidpointRounding.ToEven);
        return Difference(baseShown, diff) + suffix;
    }

    public void SetHero(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        shownHero = hero;
        var data = hero.GetHeroData();
        HeroImage?.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(data.heroType);
        HeroNameText?.Value = SelectionElement.HeroName(data.heroType);
        if (HeroDescriptionText is { } description && GlobalManagerTable.LocalizationManager is not null)
        {
            description.Value = data.GetDescription().Replace("{a}", Number(data.GetEffectValue1()), StringComparison.Ordinal)
                .Replace("{b}", Number(data.GetEffectValue2()), StringComparison.Ordinal);
        }

        // The multiplier becomes a percentage to match the base it is compared with: 2.0 over a
        // base of 150 reads 150 and +50. The probability below is used without scaling.
        var critical = MathF.Round((float)(hero.GetCriticalMultiplier() * 100), 1, MidpointRounding.ToEven);
        var baseCritical = (float)hero.GetBaseCriticalDamage();
        var probability = MathF.Round(hero.GetCriticalProb(), 1, MidpointRounding.ToEven);
        // Labels and values pair up by index, so a row added or moved in one array must move in
        // the other.
        string[] labels = [Keys.AttackPower, Keys.AttackSpeed, Keys.CriticalDamage, Keys.CriticalProbability];
        string[] values =
        [
            StatText(hero.GetAttackPower(), data.GetAttackPower(), 1),
            StatText(hero.GetAttackSpeed(), data.GetAttackSpeed(), 2),
            critical == baseCritical ? Number(critical) + "%" : Difference(baseCritical, critical - baseCritical) + "%",
            probability == GameConstants.BaseCriticalProbability
                ? Number(probability) + "%"
                : Difference(GameConstants.BaseCriticalProbability, probability - GameConstants.BaseCriticalProbability) + "%",
        ];
        // Stops at the shorter of the two lists, so a scene with fewer rows shows just the first
        // stats.
        for (var i = 0; i < HeroInfoElementList.Count && i < values.Length; i++)
        {
            HeroInfoElementList[i].Set(Say.Word(labels[i]), values[i]);
        }

        Show(true);
    }

    public void Show(bool show) => PanelSlide.Show(this, show, BeforePos, AfterPos, unscaled: true);

    protected override void Awake()
    {
        eventActions.On<Hero?>(GlobalEventType.ActiveInGameHeroInfoPanel, hero =>
        {
            // An event without a hero leaves the panel as it is; hiding has its own event.
            if (hero is not null)
            {
                SetHero(hero);
            }
        });
        eventActions.On(GlobalEventType.InactiveInGameHeroInfoPanel, () => Show(false));
        eventActions.On(GlobalEventType.UpdateSummonCount, () => RefreshIf(HeroType.SummonCountAttack));
        eventActions.On(GlobalEventType.UpdateEnemyCount, () => RefreshIf(HeroType.MonsterCountAttack));
        eventActions.Subscribe();

        Show(false);
    }

    protected override void OnDestroy()
    {
        eventActions.Unsubscribe();
    }

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The sign is written apart from the absolute amount, so -1.5 gives "-" and "1.5". White
    /// stands in when there is no resource manager.
    /// </summary>
    private static string Difference(float baseValue, float diff) =>
        string.Format(CultureInfo.InvariantCulture, "{0}<color={1}>{2}{3}</color>", Number(baseValue),
            ManagerTable.GetResourceManager()?.GetChangeTextColorHex(diff > 0) ?? "#FFFFFFFF", diff > 0 ? "+" : "-", Number(MathF.Abs(diff)));

    private void RefreshIf(HeroType type)
    {
        // The active check matters because SetHero ends by showing the panel: without it a count
        // update would reopen a panel the player has closed. The hero may also have been destroyed
        // since it was shown.
        if (shownHero is { } hero && !hero.IsDestroyed && hero.GetHeroData().heroType == type && GameObject.ActiveSelf)
        {
            SetHero(hero);
        }
    }
}

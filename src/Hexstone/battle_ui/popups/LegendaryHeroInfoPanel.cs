/*
 * Fills the stat panel for one hero and brings it on screen. SetHero writes the picture, name and
 * description, pairs four label and value rows with the elements in HeroInfoElementList by
 * position, and ends with Show(true), so the panel appears with its texts already in place. Show
 * also plays a short punch, while Hide only deactivates the object and leaves the last hero's
 * values in it.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.Hud;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// The stats of the hero picked in the legendary choice: picture, name, description and four stat rows. It waits
/// hidden until a hero is picked.
/// </summary>
public sealed class LegendaryHeroInfoPanel : Component
{
    public const float PunchSeconds = 0.2f;
    public const float PunchAmount = 0.07f;

    public List<InGameHeroInfoElement> HeroInfoElementList { get; set; } = [];

    public Image? HeroImage { get; set; }

    public Text? HeroNameText { get; set; }

    public Text? HeroDescriptionText { get; set; }

    /// <summary>A stat rounded half to even; a stat that rounds to nothing reads "-".</summary>
    public static string StatValue(float value, int decimals, string suffix = "")
    {
        // Rounding comes before the zero test, so 0.04 at one decimal becomes 0 and reads "-",
        // without the suffix. A half goes to the even digit: 0.25 at one decimal gives 0.2.
        var rounded = MathF.Round(value, decimals, MidpointRounding.ToEven);
        return rounded == 0 ? "-" : InGameHeroInfoPanel.Number(rounded) + suffix;
    }

    public void SetHero(HeroData hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        HeroImage?.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(hero.heroType);
        HeroNameText?.Value = SelectionElement.HeroName(hero.heroType);
        if (HeroDescriptionText is { } description && GlobalManagerTable.LocalizationManager is not null)
        {
            // The two effect values replace the literal marks {a} and {b}; a description without a
            // mark simply stays as it is.
            description.Value = hero.GetDescription()
                .Replace("{a}", InGameHeroInfoPanel.Number(hero.GetEffectValue1()), StringComparison.Ordinal)
                .Replace("{b}", InGameHeroInfoPanel.Number(hero.GetEffectValue2()), StringComparison.Ordinal);
        }

        // Both critical figures are shared by all heroes: one comes from the hero manager, the
        // other from a constant. They bypass StatValue, so a zero here is not turned into a dash.
        var critical = MathF.Round(ManagerTable.GetHeroManager()?.GetCriticalDamage() ?? 0f, 1, MidpointRounding.ToEven);
        var probability = MathF.Round(GameConstants.BaseCriticalProbability, 1, MidpointRounding.ToEven);
        (string Label, string Value)[] rows =
        [
            (Say.Word(Keys.AttackPower), StatValue(hero.GetAttackPower(), 1)),
            (Say.Word(Keys.AttackSpeed), StatValue(hero.GetAttackSpeed(), 2)),
            (Say.Word(Keys.CriticalDamage), InGameHeroInfoPanel.Number(critical) + "%"),
            (Say.Word(Keys.CriticalProbability), InGameHeroInfoPanel.Number(probability) + "%"),
        ];
        // Stops at the shorter list: with three elements the probability row is dropped, and a
        // fifth element would keep its old text.
        for (var i = 0; i < rows.Length && i < HeroInfoElementList.Count; i++)
        {
            HeroInfoElementList[i].Set(rows[i].Label, rows[i].Value);
        }

        Show(true);
    }

    public void Show(bool show)
    {
        GameObject.SetActive(show);
        if (show)
        {
            // Picking another hero within the 0.2 seconds of a punch would otherwise start the new
            // one from a half-punched scale, so the old tween is killed and the scale put back to
            // 1 first.
            Transform.KillTweens();
            Transform.LocalScale = Vector2.One;
            Transform.TweenPunchScale(new Vector2(PunchAmount), PunchSeconds, vibrato: 1, elasticity: 1f).SetUnscaledTime();
        }
    }

    public void Hide() => Show(false);
}

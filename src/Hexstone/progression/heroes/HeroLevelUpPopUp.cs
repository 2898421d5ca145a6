/*
 * Plays the level-up celebration as one routine that OpenPopUp starts once the hero type in its
 * arguments is found in the hero table. The hero must already be at its new level, because Show
 * reads the current values as "after" and subtracts the level-up rises to get "before". Show fills
 * the texts, tells listeners that the hero changed, then puts a white image over the panel and
 * fades it away. The close button is off from the start of that routine until its end.
 */
using System.Collections;
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Heroes;

public sealed record HeroLevelUpPopUpArgs(HeroType HeroType) : PopUpArgs;

/// <summary>
/// The celebration after a level-up: the hero's new level with its attack power, critical damage and effect
/// values before and after. It flashes in from white and cannot be closed until the flash has faded.
/// </summary>
public sealed class HeroLevelUpPopUp : PopUp
{
    public Image? HeroImage { get; set; }

    public Image? BackImage1 { get; set; }

    public Image? BackImage2 { get; set; }

    public Text? LevelText { get; set; }

    public GameObject? AttackPowerElement { get; set; }

    public Text? AttackPowerHeaderText { get; set; }

    public Text? AttackPowerBeforeText { get; set; }

    public Text? AttackPowerAfterText { get; set; }

    public Text? DescriptionText { get; set; }

    public GameObject? CriticalElement { get; set; }

    public Text? CriticalBeforeText { get; set; }

    public Text? CriticalAfterText { get; set; }

    public Image? FadeImage { get; set; }

    public Button? PopUpCloseButton { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        if (Args is HeroLevelUpPopUpArgs args && GlobalManagerTable.DataManager?.heroDataTable.TryGetValue(args.HeroType, out var hero) == true)
        {
            StartRoutine(Show(hero));
        }
    }

    /// <summary>
    /// Switches the button off before the base close runs, so another click cannot start a second
    /// close. It stays off until a later Show reaches its last step.
    /// </summary>
    public override void ClosePopUp()
    {
        PopUpCloseButton?.Interactable = false;
        base.ClosePopUp();
    }

    protected override void Awake()
    {
        base.Awake();
        PopUpTrans?.LocalScale = System.Numerics.Vector2.One;
        ConnectOpenWithArgument();
        Connect(PopUpCloseButton, ClosePopUp);
    }

    /// <summary>
    /// Everything up to the first yield prepares the pop-up; what follows only times the flash.
    /// Tweens and the wait use unscaled time, so a changed time scale neither stretches nor stalls
    /// them.
    /// </summary>
    private IEnumerator Show(HeroData hero)
    {
        UiSounds.Play(ResourceKeys.SoundNames.ShowGlow);
        PopUpCloseButton?.Interactable = false;
        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.TweenFade(0.9f, 0.3f).SetUnscaledTime();
        }

        var resources = ManagerTable.GetResourceManager();
        HeroImage?.Sprite = resources?.GetHeroSprite(hero.heroType);
        var gradeColor = resources?.GetGradeColor(hero.gradeType) ?? Color.White;
        BackImage1?.Color = gradeColor;
        BackImage2?.Color = gradeColor;
        LevelText?.Value = Say.Word(Words.Lv) + " " + HeroTexts.Number(hero.GetLevel());
        AttackPowerElement?.SetActive(hero.attackPowerLevelUp > 0);
        AttackPowerHeaderText?.Value = Say.Word(Words.AttackPower);
        // With an attack power of 120 and a rise of 10, the row reads 110 and 120. A rise of 0
        // hides the row through the call above.
        AttackPowerBeforeText?.Value = HeroTexts.Number(hero.GetAttackPower() - hero.attackPowerLevelUp);
        AttackPowerAfterText?.Value = HeroTexts.Number(hero.GetAttackPower());
        // The rise just applied is the one of the level left behind; the current row holds the next one.
        var rise = HeroData.GetLevelUpData(hero.GetLevel() - 1)?.GetCriticalRise(hero.gradeType) ?? 0;
        // Critical damage belongs to the profile, not to the hero, and already includes the rise:
        // 150 with a rise of 3 shows 147% and 150%.
        var critical = GlobalManagerTable.DataManager?.UserData.GetProfile().GetCriticalDamage() ?? 0;
        CriticalElement?.SetActive(rise > 0);
        CriticalBeforeText?.Value = HeroTexts.Percent(critical - rise);
        CriticalAfterText?.Value = HeroTexts.Percent(critical);
        DescriptionText?.Value = hero.GetDescription()
            .Replace("{a}", BeforeAfter(hero.GetEffectValue1() - hero.effectValue1LevelUp, hero.GetEffectValue1()), StringComparison.Ordinal)
            .Replace("{b}", BeforeAfter(hero.GetEffectValue2() - hero.effectValue2LevelUp, hero.GetEffectValue2()), StringComparison.Ordinal);
        // Sent before the first yield, so MainHeroPanel renews its critical damage header and
        // alarm without waiting for the flash.
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ChangeHeroData, this, hero.heroType);
        if (FadeImage is { } fade)
        {
            // A fade left from an earlier opening would keep pulling the alpha down, so it is
            // ended before the image is set to full white.
            Tween.KillTweensOf(fade);
            fade.GameObject.SetActive(true);
            fade.Color = fade.Color with { A = 1f };
        }

        yield return null;
        PopUpCanvasGroup?.Alpha = 1f;
        FadeImage?.TweenFade(0f, 0.5f).SetUnscaledTime();
        // Outlasts the 0.5 second fade by 0.2 seconds, so the image is switched off only after it
        // has become transparent.
        yield return new WaitForSecondsRealtime(0.7f);
        FadeImage?.GameObject.SetActive(false);
        PopUpCloseButton?.Interactable = true;
    }

    private static string BeforeAfter(float before, float after) =>
        string.Format(CultureInfo.InvariantCulture, "{0}<color=green> > {1}</color>", HeroTexts.Number(before), HeroTexts.Number(after));
}

/*
 * Shows the centre stone's two buffs and runs the timed flashes that announce a change in them.
 * Refresh reads the board, repaints both rows and slides the panel in; the stone's touch and both
 * effect handlers go through it. Each effect handler then starts a Flash routine, which animates
 * the arrow and value and later closes the panel if its flag is still set. The two flags are
 * shared by the handlers, StopEffects and Flash, and decide which routine may do the closing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// The slide-in panel of the centre stone: the merge buff (the board level's attack bonus) and the full-board buff.
/// When the board levels up or fills, it opens by itself, flashes the changed row and closes again; the routine
/// started last is the one that closes it.
/// </summary>
public sealed class InGameStoneInfoPanel : Component
{
    /// <summary>
    /// Filled and subscribed just when enchanting is open, but unsubscribed in OnDestroy in either
    /// case.
    /// </summary>
    private readonly EventActionTable eventActions = new();
    private Routine? socketFullEffect;
    private Routine? levelUpEffect;
    private bool isLevelUpEffectShowing;
    private bool isSocketFullEffectShowing;

    public GameObject? FullBuffOnBackObj { get; set; }

    public GameObject? FullBuffOffBackObj { get; set; }

    public Color FullBuffOnContentTextColor { get; set; } = Color.White;

    public Color FullBuffOffContentTextColor { get; set; } = Color.White;

    public Color FullBuffOnValueTextColor { get; set; } = Color.White;

    public Color FullBuffOffValueTextColor { get; set; } = Color.White;

    public List<Text> FullBuffContentTextList { get; set; } = [];

    public Image? FullBuffArrowImage { get; set; }

    public Transform? FullBuffValueTrans { get; set; }

    public Text? FullBuffValueText { get; set; }

    public GameObject? MergeBuffOnBackObj { get; set; }

    public GameObject? MergeBuffOffBackObj { get; set; }

    public Color MergeBuffOnContentTextColor { get; set; } = Color.White;

    public Color MergeBuffOffContentTextColor { get; set; } = Color.White;

    public Color MergeBuffOnValueTextColor { get; set; } = Color.White;

    public Color MergeBuffOffValueTextColor { get; set; } = Color.White;

    public Color MergeBuffUpBackColor { get; set; } = Color.White;

    public Color MergeBuffGeneralBackColor { get; set; } = Color.White;

    public List<Text> MergeBuffContentTextList { get; set; } = [];

    public Image? MergeBuffBackImage { get; set; }

    public Image? MergeBuffArrowImage { get; set; }

    public Transform? MergeBuffValueTrans { get; set; }

    public Text? MergeBuffValueText { get; set; }

    public Vector2 BeforePos { get; set; }

    public Vector2 AfterPos { get; set; }

    /// <summary>
    /// A flash keeps its flag through its closing slide, so this stays true until the panel is
    /// about to be hidden.
    /// </summary>
    public bool IsEffectShowing => isLevelUpEffectShowing || isSocketFullEffectShowing;

    public void Refresh()
    {
        var board = ManagerTable.GetHeroManager();
        // Without a board the level counts as 0 and the board as not full, so both rows take their
        // off look with "+0" and "x1".
        var merged = (board?.GetLevel() ?? 0) > 0;
        Paint(MergeBuffContentTextList, MergeBuffValueText, merged ? MergeBuffOnContentTextColor : MergeBuffOffContentTextColor,
            merged ? MergeBuffOnValueTextColor : MergeBuffOffValueTextColor);
        MergeBuffOnBackObj?.SetActive(merged);
        MergeBuffOffBackObj?.SetActive(!merged);
        // The cast drops the fraction instead of rounding, so a bonus of 12.9 reads "+12".
        MergeBuffValueText?.Value = "+" + ((int)(board?.GetAttackBonusValue() ?? 0)).ToString(CultureInfo.InvariantCulture);
        var full = board?.IsBoardFull() == true;
        Paint(FullBuffContentTextList, FullBuffValueText, full ? FullBuffOnContentTextColor : FullBuffOffContentTextColor,
            full ? FullBuffOnValueTextColor : FullBuffOffValueTextColor);
        FullBuffOnBackObj?.SetActive(full);
        FullBuffOffBackObj?.SetActive(!full);
        FullBuffValueText?.Value = full ? "x2" : "x1";
        MergeBuffBackImage?.Color = MergeBuffGeneralBackColor;
        Show(true);
    }

    /// <summary>
    /// Slides in 0.1 seconds instead of PanelSlide's default. Hiding jumps to BeforePos and
    /// deactivates the panel at once.
    /// </summary>
    public void Show(bool show) => PanelSlide.Show(this, show, BeforePos, AfterPos, unscaled: true, seconds: 0.1f);

    /// <summary>The player touched the stone: any running flash stops and the panel stays open until a hide event.</summary>
    public void OpenFromStone()
    {
        // Has to end the routines as well as the flags' hold, or a flash already past its check
        // would still close the panel the player has just opened.
        StopEffects();
        Refresh();
    }

    public void OnShowSocketFullEffectInStoneInfoPanel()
    {
        // Clearing the other flag does not stop a level-up flash: it plays its arrow to the end,
        // then fails its stillMine check and leaves the closing to the routine started here.
        isLevelUpEffectShowing = false;
        // An earlier flash of the same kind shares this flag and would pass the check, so it has
        // to be stopped outright; otherwise it would close the panel too early.
        StopRoutine(socketFullEffect);
        isSocketFullEffectShowing = true;
        Refresh();
        socketFullEffect = StartRoutine(Flash(FullBuffArrowImage, FullBuffValueTrans, () => isSocketFullEffectShowing));
    }

    public void OnShowStoneLevelUpEffectInStoneInfoPanel()
    {
        // Mirrors the socket-full handler: the other kind loses its right to close, and an older
        // flash of this kind is stopped.
        isSocketFullEffectShowing = false;
        StopRoutine(levelUpEffect);
        isLevelUpEffectShowing = true;
        Refresh();
        if (MergeBuffBackImage is { } back)
        {
            // Must come after Refresh, which sets the general back colour and would wipe out the
            // highlight. The highlight then fades to that same colour.
            back.KillTweens();
            back.Color = MergeBuffUpBackColor;
            back.TweenColor(MergeBuffGeneralBackColor, 0.3f).SetUnscaledTime(true);
        }

        levelUpEffect = StartRoutine(Flash(MergeBuffArrowImage, MergeBuffValueTrans, () => isLevelUpEffectShowing));
    }

    protected override void Awake()
    {
        if (BoardInfo.IsEnchantOpen())
        {
            // The socket panel's events carry a cell, which is ignored here: the stone panel just
            // makes way.
            eventActions.On(GlobalEventType.ActiveInGameSocketInfoPanelWithHero, () => Show(false));
            eventActions.On(GlobalEventType.ActiveInGameSocketInfoPanelWithoutHero, () => Show(false));
            eventActions.On(GlobalEventType.ActiveInGameStoneInfoPanel, () => OpenFromStone());
            eventActions.On(GlobalEventType.InactiveInGameStoneInfoPanel, () => Show(false));
            eventActions.On(GlobalEventType.ShowSocketFullEffectInStoneInfoPanel, () => OnShowSocketFullEffectInStoneInfoPanel());
            eventActions.On(GlobalEventType.ShowStoneLevelUpEffectInStoneInfoPanel, () => OnShowStoneLevelUpEffectInStoneInfoPanel());
            eventActions.Subscribe();
        }

        Show(false);
        // The arrows belong to the flashes, so they start hidden and Refresh never turns them on.
        FullBuffArrowImage?.GameObject.SetActive(false);
        MergeBuffArrowImage?.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => eventActions.Unsubscribe();

    private static void Paint(List<Text> contents, Text? value, Color contentColor, Color valueColor)
    {
        foreach (var text in contents)
        {
            text.Color = contentColor;
        }

        value?.Color = valueColor;
    }

    /// <summary>The player's touch ends every flash at once; their arrows go with them rather than stay lit.</summary>
    private void StopEffects()
    {
        isLevelUpEffectShowing = isSocketFullEffectShowing = false;
        StopRoutine(socketFullEffect);
        StopRoutine(levelUpEffect);
        socketFullEffect = levelUpEffect = null;
        // A stopped Flash does not reach its own line that hides the arrow, so that is done here.
        HideArrow(FullBuffArrowImage);
        HideArrow(MergeBuffArrowImage);
    }

    private static void HideArrow(Image? arrow)
    {
        if (arrow is not null)
        {
            // Ends a fade that may still be running on the arrow.
            arrow.KillTweens();
            arrow.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Runs about 1.2 seconds in all: 0.6 with the arrow lit, 0.5 while it fades, and 0.1 for the
    /// closing slide. The flag is passed as a function so that it is read after the waits, when
    /// another event may have changed it.
    /// </summary>
    private IEnumerator Flash(Image? arrow, Transform? value, Func<bool> stillMine)
    {
        if (arrow is not null)
        {
            arrow.KillTweens();
            // The previous flash faded the arrow to zero alpha, so it would stay invisible without
            // this reset.
            arrow.Color = arrow.Color with { A = 1f };
            arrow.GameObject.SetActive(true);
        }

        if (value is not null)
        {
            value.KillTweens();
            // A punch cut short can leave the value at an odd size; the new one has to start from
            // full scale.
            value.LocalScale = Vector2.One;
            value.TweenPunchScale(new Vector2(0.2f), 0.2f, vibrato: 1, elasticity: 1f).SetUnscaledTime(true);
        }

        yield return new WaitForSecondsRealtime(0.6f);
        arrow?.TweenFade(0f, 0.5f).SetUnscaledTime(true);
        yield return new WaitForSecondsRealtime(0.5f);
        arrow?.GameObject.SetActive(false);
        // Another flash or a touch has taken over, so this routine ends without moving the panel
        // or clearing flags.
        if (!stillMine() || Transform is not RectTransform rect)
        {
            yield break;
        }

        rect.KillTweens();
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, BeforePos, 0.1f).SetEase(Ease.OutCubic).SetTarget(rect);
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.InactiveStoneSelectSprite, this, null);
        // Lasts as long as the slide above, so that Show(false), which jumps to BeforePos, finds
        // the panel already there.
        yield return new WaitForSeconds(0.1f);
        // Cleared before hiding, because Show(false) deactivates the object this routine belongs
        // to.
        isLevelUpEffectShowing = isSocketFullEffectShowing = false;
        Show(false);
    }
}

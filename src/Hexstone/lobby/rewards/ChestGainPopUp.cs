/*
 * Walks through the rewards of an opened chest, one hero entry at a time, and ends in the
 * item-gain pop-up. OpenPopUp takes the bundle and calls ShowNextHero, which looks for the next
 * known hero and passes it to ShowHero; that fills the fixed texts and starts the Reveal routine
 * for gauge and counter. The next button raises Index and repeats this until the list runs out,
 * when ShowAll closes the pop-up and hands the rewards on. Awake has to record the resting scale
 * and arrow position before a reveal uses them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Rewards;

/// <param name="onClosed">The next reward of the chain, handed on to the item-gain pop-up that ends the opening.</param>
/// <param name="skipReveal">List the contents at once instead of card by card.</param>
public sealed record ChestGainPopUpArgs(RewardBundle rewardBundle, Action? onClosed, bool skipReveal) : PopUpArgs;

/// <summary>
/// Reveals the hero cards of an opened chest one hero at a time, the card gauge counting up to the new total, then
/// lists the whole chest in the item-gain pop-up. The cards are already saved; this only shows them.
/// </summary>
public class ChestGainPopUp : PopUp
{
    /// <summary>
    /// From this level on the counter shows the bare card count instead of count/required.
    /// </summary>
    public const int MaxLevel = 20;
    /// <summary>
    /// Shared out over the gained cards: 5 cards tick every 0.2 seconds, 50 cards every 0.02.
    /// </summary>
    public const float RevealSeconds = 1f;

    private Vector2 countPanelScale = Vector2.One;
    private Vector2 arrowStart;
    private RewardBundle? bundle;
    private Action? onClosed;
    /// <summary>
    /// Set while a count-up runs; cleared when it finishes or the pop-up closes.
    /// </summary>
    private Routine? reveal;
    private Tween? countPunch;

    public Button? ShowAllButton { get; set; }

    public Button? NextButton { get; set; }

    public Text? NameText { get; set; }

    public Text? GradeText { get; set; }

    public Text? GainAmountText { get; set; }

    public Text? HaveAmountText { get; set; }

    public Text? LevelText { get; set; }

    public Image? HeroImage { get; set; }

    public Image? AmountGaugeImage { get; set; }

    public Image? FadeImage { get; set; }

    public Image? BackImage1 { get; set; }

    public Image? BackImage2 { get; set; }

    public Transform? LevelUpArrow { get; set; }

    public Transform? HeroCountPanel { get; set; }

    public Color FullCountGuageColor { get; set; } = UiPalette.Amber;

    public Color GeneralGaugeColor { get; set; } = UiPalette.ChestGauge;

    /// <summary>The entry of the bundle being shown.</summary>
    public int Index { get; private set; }

    public override void OpenPopUp(object? argument = null)
    {
        SetArgs(argument);
        var args = Args as ChestGainPopUpArgs;
        base.OpenPopUp(argument);
        bundle = args?.rewardBundle;
        onClosed = args?.onClosed;
        // Args of another type make the cast above give null, so the bundle is null and fails this
        // check just like an empty or non-chest one.
        if (bundle is not { isChest: true, rewards.Count: > 0 })
        {
            ClosePopUp();
            return;
        }

        // A null args would have given a null bundle and returned above, hence the args! here.
        if (args!.skipReveal)
        {
            ShowAll();
            return;
        }

        // Index still holds the end position of an earlier opening, so it restarts before the
        // search.
        Index = 0;
        ShowNextHero();
    }

    public override void ClosePopUp()
    {
        StopRoutine(reveal);
        reveal = null;
        base.ClosePopUp();
    }

    /// <summary>Shows the hero entry at the index, skipping other rewards, or lists the chest after the last one.</summary>
    public void ShowNextHero()
    {
        // With gem, hero, gem and Index 0, the loop moves on to 1 and shows the hero. The next
        // press makes Index 2, the gem is skipped, and 3 equals the count, so the full list opens.
        while (true)
        {
            UiSounds.Play(ResourceKeys.SoundNames.ShowGlow);
            if (bundle is null || Index >= bundle.rewards.Count)
            {
                ShowAll();
                return;
            }

            var reward = bundle.rewards[Index];
            // The comparison with true also covers a missing DataManager, where the call yields
            // null; a hero without a table entry is passed over like any other reward.
            if (reward.rewardType == RewardType.Hero
                && GlobalManagerTable.DataManager?.heroDataTable.TryGetValue(reward.heroType, out var hero) == true)
            {
                ShowHero(hero!, reward.gainAmount);
                return;
            }

            Index++;
        }
    }

    /// <summary>Hands the chest's whole content to the item-gain pop-up and closes.</summary>
    public void ShowAll()
    {
        // Both values are read before closing, so the hand-over does not depend on what closing
        // does to this pop-up.
        var rewards = bundle?.rewards ?? [];
        var next = onClosed;
        ClosePopUp();
        ManagerTable.GetLobbyUIManager()?.OpenPopUp<ItemGainPopUp>(new ItemGainPopUpArgs(rewards, next));
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        if (PopUpBackImage is { } back)
        {
            back.Color = back.Color with { A = 0f };
        }

        // Recorded before any punch tween runs; taken later, they could catch a value in
        // mid-animation and keep it as the resting one.
        countPanelScale = HeroCountPanel?.LocalScale ?? Vector2.One;
        arrowStart = LevelUpArrow?.LocalPosition ?? Vector2.Zero;
        Connect(NextButton, () =>
        {
            Index++;
            ShowNextHero();
        });
        Connect(ShowAllButton, () =>
        {
            PlayClickSound();
            ShowAll();
        });
    }

    private void ShowHero(HeroData hero, int gained)
    {
        var level = hero.GetLevel();
        var resources = ManagerTable.GetResourceManager();
        NameText?.Value = hero.GetName();
        LevelText?.Value = $"Lv. {level}";
        GradeText?.Value = hero.GetGradeName();
        var gradeColor = resources?.GetGradeColor(hero.gradeType) ?? Color.White;
        GradeText?.Color = gradeColor;
        // Only the tint follows the grade; each image keeps its own opacity. The right side is
        // evaluated only when the image is set.
        BackImage1?.Color = gradeColor.WithAlpha(BackImage1.Color.A);
        BackImage2?.Color = gradeColor.WithAlpha(BackImage2.Color.A);
        GainAmountText?.Value = $"x{gained}";
        if (resources?.GetHeroSprite(hero.heroType) is { } sprite)
        {
            HeroImage?.Sprite = sprite;
        }

        // The next button works during a count-up, so the earlier routine is stopped first;
        // otherwise two would write the same counter and gauge.
        StopRoutine(reveal);
        reveal = StartRoutine(Reveal(hero, gained, level));
    }

    private IEnumerator Reveal(HeroData hero, int gained, int level)
    {
        PopUpCanvasGroup?.Alpha = 1f;
        // The cover goes fully opaque to hide the change of hero. An older fade is killed first,
        // or it would keep lowering the alpha set here.
        if (FadeImage is { } fade)
        {
            Tween.KillTweensOf(fade);
            fade.GameObject.SetActive(true);
            fade.Color = fade.Color with { A = 1f };
        }

        yield return null;
        if (FadeImage is { } fading)
        {
            fading.TweenFade(0f, 0.2f).SetUnscaledTime().OnComplete(() => fading.GameObject.SetActive(false));
        }

        var manager = ManagerTable.GetItemRewardManager();
        // The cards are already in the save, so the earlier count has to be recovered. Without a
        // manager it is the current count less the gain: 12 held after gaining 5 means 7 before.
        var before = manager?.AddCardsBefore(hero.heroType, gained) ?? hero.GetCardCount() - gained;
        var after = before + gained;
        var required = hero.GetRequiredCards();
        var atMax = level >= MaxLevel;
        var wasFull = before >= required;
        // No gained cards would mean dividing by zero; the counting loop below does not run in
        // that case.
        var step = gained > 0 ? RevealSeconds / gained : 0f;
        HaveAmountText?.Value = CountText(before, required, atMax);
        ResetArrow();
        if (!wasFull)
        {
            LevelUpArrow?.GameObject.SetActive(false);
        }
        else
        {
            ShowArrow(!atMax);
        }

        if (AmountGaugeImage is { } gauge)
        {
            Tween.KillTweensOf(gauge);
            gauge.FillAmount = Fill(before, required);
            // With 7 cards before, 5 gained and 10 required, the gauge runs from 0.7 to 1 in 0.2 *
            // 3 = 0.6 seconds. Already full, it has no distance and no duration.
            Tween.To(() => gauge.FillAmount, value => gauge.FillAmount = value, Fill(after, required),
                step * Math.Max(0, required - before)).SetTarget(gauge).SetUnscaledTime();
            gauge.Color = wasFull ? FullCountGuageColor : GeneralGaugeColor;
        }

        var shown = before;
        while (shown < after)
        {
            shown++;
            HaveAmountText?.Value = CountText(shown, required, atMax);
            PunchCount();
            // Holds on the one tick that completes the requirement, the third when going from 7 to
            // 10. A hero that was full beforehand got its arrow and colour above.
            if (shown == required && !wasFull)
            {
                ResetArrow();
                ShowArrow(true);
                AmountGaugeImage?.TweenColor(FullCountGuageColor, 0.4f).SetUnscaledTime();
            }

            yield return new WaitForSecondsRealtime(step);
        }

        reveal = null;
    }

    /// <summary>
    /// A requirement of zero or less counts as full, which also avoids the division; 7 of 10 gives
    /// 0.7 and 12 of 10 is capped at 1.
    /// </summary>
    private static float Fill(int count, int required) => required <= 0 ? 1f : Math.Min((float)count / required, 1f);

    private static string CountText(int count, int required, bool atMax) =>
        atMax ? count.ToString(CultureInfo.InvariantCulture) : $"{count}/{required}";

    /// <summary>
    /// Ends the endless loops begun by ShowArrow and undoes the offset they leave, so it runs
    /// before the arrow is shown again.
    /// </summary>
    private void ResetArrow()
    {
        if (LevelUpArrow is { } arrow)
        {
            arrow.KillTweens();
            arrow.LocalPosition = arrowStart;
        }
    }

    private void ShowArrow(bool visible)
    {
        if (LevelUpArrow is not { } arrow)
        {
            return;
        }

        arrow.GameObject.SetActive(visible);
        arrow.LocalScale = Vector2.One;
        arrow.TweenPunchScale(new Vector2(0.3f, 0.4f), 0.8f, 2, 1f).SetLoops(-1).SetUnscaledTime();
        arrow.TweenPunchPosition(new Vector2(0, 10), 0.8f, 1, 1f).SetLoops(-1).SetUnscaledTime();
    }

    private void PunchCount()
    {
        // Ticks can come faster than the 0.1 second punch, so a running one is left to finish
        // instead of being restarted from the resting scale on each card.
        if (HeroCountPanel is not { } panel || countPunch is { IsActive: true })
        {
            return;
        }

        panel.LocalScale = countPanelScale;
        countPunch = panel.TweenPunchScale(new Vector2(0, 0.2f), 0.1f, 1, 1f).SetUnscaledTime();
    }
}

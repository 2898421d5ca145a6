/*
 * Stops the game and plays a timed announcement of a round's boss. OpenPopUp saves the time scale,
 * sets it to 0, fills in texts and sprites and starts Reveal, which unfolds the panels, slides the
 * icon strip and finally allows closing. ClosePopUp then starts Closing, which folds things away,
 * restores the time scale and calls the base close. Since game time stands still, waits and tweens
 * here run on real time. Awake and OnDisable put the layout back to its folded, transparent start,
 * which Reveal depends on.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Challenge;
using Hexstone.Profile;

namespace Hexstone.BattleUi.PopUps;

/// <param name="round">The boss round.</param>
/// <param name="bossTypeList">The bosses the round could have brought.</param>
/// <param name="bossType">The boss it brings.</param>
public sealed record SetRandomBossPopUpArgs(int round, IReadOnlyList<BossType> bossTypeList, BossType bossType) : PopUpArgs;

/// <summary>
/// Announces the boss of a boss round: the game stands still while the boss's name, ability and round are
/// revealed, and the player may close it only once all is shown. Every 50th round's boss has the end-boss look.
/// </summary>
public sealed class SetRandomBossPopUp : PopUp
{
    /// <summary>
    /// Matches the sum of the waits in Reveal: 0.5 + 0.1 + 0.1 + 0.1 + 0.2 + 0.8 + 0.2 + 0.8 = 2.8.
    /// It is not computed from them, so a changed wait needs a change here as well.
    /// </summary>
    public const float RevealSeconds = 2.8f;
    /// <summary>
    /// Full width but no height, so the panels open and fold along the vertical axis.
    /// </summary>
    private static readonly Vector2 Folded = new(1f, 0f);

    /// <summary>
    /// The scale that ran before the announcement; Closing puts it back, so a sped-up game returns
    /// to its own speed and not to 1.
    /// </summary>
    private float savedTimeScale = 1f;
    private bool isClosing;
    private bool isRevealed;

    public Image? FadeLeftImage { get; set; }

    public Image? FadeRightImage { get; set; }

    public Color MiddleBossFadeImageColor { get; set; } = UiPalette.MiddleBoss;

    public Color EndBossFadeImageColor { get; set; } = UiPalette.Warning;

    public Text? CloseText { get; set; }

    public Text? BossHeaderText { get; set; }

    public Text? BossDescriptionText { get; set; }

    public Text? BossNameText { get; set; }

    public Text? BossContentText { get; set; }

    public Transform? BossIconScrollTrans { get; set; }

    public Transform? BossIconScrollBeforePos { get; set; }

    public Transform? BossIconScrollAfterPos { get; set; }

    /// <summary>The strip's icon of each boss; the strip stops with the announced boss's icon in the frame.</summary>
    public Dictionary<BossType, Transform> BossIcons { get; set; } = [];

    /// <summary>Where the strip stops for the boss being announced.</summary>
    public Vector2 BossIconStopPosition { get; private set; }

    public Transform? BossContentPanelTrans { get; set; }

    public Transform? BossContentPanelBeforePos { get; set; }

    public Transform? BossContentPanelAfterPos { get; set; }

    public Transform? BossRoulettePanel { get; set; }

    public Image? TopBackImage { get; set; }

    public Sprite? MiddleRoundBossTopSprite { get; set; }

    public Sprite? EndRoundBossTopSprite { get; set; }

    public Image? ContentBackImage { get; set; }

    public Sprite? MiddleRoundBossContentSprite { get; set; }

    public Sprite? EndRoundBossContentSprite { get; set; }

    /// <summary>True while the announcement shows the end-boss look.</summary>
    public bool IsEndBossLook { get; private set; }

    /// <summary>
    /// With an interval of 50, round 100 gives true and round 55 gives false. Round 0 also gives
    /// true, so an opening without arguments gets the end-boss look.
    /// </summary>
    public static bool IsEndBossRound(int round) => round % GameConstants.EndBossRoundInterval == 0;

    public override void OpenPopUp(object? argument = null)
    {
        // A second open would save the 0 set below as the scale to return to, and the game would
        // stay stopped after closing.
        if (IsOpen)
        {
            return;
        }

        // The base open fades the back in over 0.2 s of real time, marks the pop-up open and shows it.
        base.OpenPopUp(argument);
        (isClosing, isRevealed) = (false, false);
        // Arguments of another type, or none, leave this null; the round then counts as 0 and the
        // boss as NotBoss.
        var args = Args as SetRandomBossPopUpArgs;
        savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        var round = args?.round ?? 0;
        var boss = args?.bossType ?? BossType.NotBoss;
        IsEndBossLook = IsEndBossRound(round);
        TopBackImage?.Sprite = IsEndBossLook ? EndRoundBossTopSprite : MiddleRoundBossTopSprite;
        ContentBackImage?.Sprite = IsEndBossLook ? EndRoundBossContentSprite : MiddleRoundBossContentSprite;
        foreach (var fade in new[] { FadeLeftImage, FadeRightImage })
        {
            fade?.Color = IsEndBossLook ? EndBossFadeImageColor : MiddleBossFadeImageColor;
        }

        // Moving the strip to its start minus the icon's own offset brings that icon to where the
        // strip's origin began, as long as the strip is neither scaled nor turned. With a start of
        // (0, 100) and an icon at (0, -300), the strip stops at (0, 400). A boss without an icon
        // uses the fixed end position.
        BossIconStopPosition = BossIcons.TryGetValue(boss, out var icon)
            ? (BossIconScrollBeforePos?.LocalPosition ?? Vector2.Zero) - icon.LocalPosition
            : BossIconScrollAfterPos?.LocalPosition ?? Vector2.Zero;
        BossNameText?.Value = GameConstants.GetBossName(boss);
        BossDescriptionText?.Value = GameConstants.GetBossAbilityText(boss);
        BossContentText?.Value = Say.Word(TimedRoundWords.RoundBossAppears)
            .Replace("&x", round.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        StartRoutine(Reveal());
    }

    public override void ClosePopUp()
    {
        // Nothing closes the announcement before it has been shown in full.
        if (!IsOpen || isClosing || !isRevealed)
        {
            return;
        }

        // Set at once because IsOpen stays true until the base close at the end of Closing; a
        // second press in between would otherwise start the routine again.
        isClosing = true;
        StartRoutine(Closing());
    }

    protected override void Awake()
    {
        OpenRequest.AddListener(() => OpenPopUp());
        CloseRequest.AddListener(ClosePopUp);
        ConnectOpenWithArgument();
        Connect(CloseButton, ClosePopUp);
        // Off until Reveal ends. The isRevealed test in ClosePopUp is still needed, because
        // CloseRequest reaches that method without the button.
        CloseButton?.Interactable = false;
        ResetForNextBoss();
    }

    /// <summary>
    /// OpenPopUp does not reset the layout itself, so it has to happen when the object is switched
    /// off, ready for the next boss.
    /// </summary>
    protected override void OnDisable() => ResetForNextBoss();

    private IEnumerable<Text?> Texts() => [CloseText, BossHeaderText, BossDescriptionText, BossNameText, BossContentText];

    private void ResetForNextBoss()
    {
        BossContentPanelTrans?.LocalPosition = BossContentPanelBeforePos?.LocalPosition ?? Vector2.Zero;
        BossIconScrollTrans?.LocalPosition = BossIconScrollBeforePos?.LocalPosition ?? Vector2.Zero;
        // Only the alpha changes, so the back and the texts below keep their own colours for the
        // next fade-in.
        PopUpBackImage?.Color = PopUpBackImage.Color with { A = 0f };
        foreach (var text in Texts())
        {
            text?.Color = text.Color with { A = 0f };
        }

        BossRoulettePanel?.LocalScale = Folded;
        BossContentPanelTrans?.LocalScale = Folded;
    }

    private System.Collections.IEnumerator Reveal()
    {
        yield return null;
        yield return new WaitForSecondsRealtime(0.5f);
        Scale(BossRoulettePanel, Vector2.One, 0.2f, Ease.OutBack);
        yield return new WaitForSecondsRealtime(0.1f);
        FadeText(BossHeaderText, 1f, 0.2f);
        yield return new WaitForSecondsRealtime(0.1f);
        Scale(BossContentPanelTrans, Vector2.One, 0.1f, Ease.OutBack);
        yield return new WaitForSecondsRealtime(0.1f);
        FadeText(BossContentText, 1f, 0.1f);
        yield return new WaitForSecondsRealtime(0.2f);
        // The slide lasts as long as the wait after it, so the name and ability appear only once
        // the strip has come to rest.
        BossIconScrollTrans?.TweenLocalMove(BossIconStopPosition, 0.8f).SetUnscaledTime();
        yield return new WaitForSecondsRealtime(0.8f);
        FadeText(BossDescriptionText, 1f, 0.1f);
        FadeText(BossNameText, 1f, 0.1f);
        // The line saying that a boss appears makes way for the name and ability, which fade in
        // over the same 0.1 s.
        FadeText(BossContentText, 0f, 0.1f);
        BossContentPanelTrans?.TweenLocalMove(BossContentPanelAfterPos?.LocalPosition ?? Vector2.Zero, 0.2f).SetEase(Ease.OutBack)
            .SetUnscaledTime();
        // The first wait covers the panel's move to its final place; the second gives the player
        // time to read before closing is offered.
        yield return new WaitForSecondsRealtime(0.2f);
        yield return new WaitForSecondsRealtime(0.8f);
        FadeText(CloseText, 1f, 0.1f);
        // Opens the way through ClosePopUp for the button and for CloseRequest alike.
        isRevealed = true;
        CloseButton?.Interactable = true;
    }

    private System.Collections.IEnumerator Closing()
    {
        CloseButton?.Interactable = false;
        foreach (var text in Texts())
        {
            FadeText(text, 0f, 0.2f);
        }

        // Has to come before the move on the next line: Scale kills the transform's running tweens
        // and would stop a move begun earlier.
        Scale(BossContentPanelTrans, Folded, 0.2f, Ease.Linear);
        BossContentPanelTrans?.TweenLocalMove(BossContentPanelBeforePos?.LocalPosition ?? Vector2.Zero, 0.2f).SetUnscaledTime();
        yield return new WaitForSecondsRealtime(0.2f);
        // Not waited for, so the roulette panel folds while the base close fades the back out.
        Scale(BossRoulettePanel, Folded, 0.2f, Ease.InBack);

        // The base close marks the pop-up closed, fades the back out and hides it; the game runs again meanwhile.
        Time.TimeScale = savedTimeScale;
        base.ClosePopUp();
    }

    private static void Scale(Transform? trans, Vector2 scale, float seconds, Ease ease)
    {
        if (trans is null)
        {
            return;
        }

        // Ends any tween still running on this transform, moves included, so an unfinished
        // unfolding does not pull against the folding.
        trans.KillTweens();
        trans.TweenScale(scale, seconds).SetEase(ease).SetUnscaledTime();
    }

    private static void FadeText(Text? text, float alpha, float seconds) => text?.TweenFade(alpha, seconds).SetUnscaledTime();
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;

namespace Hexstone.Progression.Ranking;

/// <summary>
/// The RankGame tab: the player's tier, the ranked plays left today with the time until they are restored at the
/// next server day, the start of a ranked play, and one gem reward per tier reached. A start counts the play; no
/// ranked battle exists yet, so the tab takes its cover down again once the count is written.
/// </summary>
public class MainRankGamePanel : MainTapPanel
{
    /// <summary>The word with "&amp;x" where the time left goes.</summary>
    public const string RefillWord = "이후충전";

    /// <summary>The notice once today's plays are used up.</summary>
    public const string NoPlaysLeftWord = "오늘은 더 이상 진행할 수 없습니다.";

    public const float PanelMoveSeconds = 0.2f;

    private readonly EventActionTable events = new();
    private Routine? countdown;
    private Routine? startSequence;
    private UserData? dayWatch;

    public Button? StartButton { get; set; }

    public Image? StartButtonImage { get; set; }

    public Sprite? StartNowButtonSprite { get; set; }

    /// <summary>Takes every touch while a start plays out.</summary>
    public GameObject? StartTouchCoverPanel { get; set; }

    public Transform? PlayCountPanel { get; set; }

    public Vector2 PlayCountPanelBeforePos { get; set; }

    public Vector2 PlayCountPanelMovePos { get; set; }

    /// <summary>Offers the super tier while the player has not got it; its purchase is not on sale yet.</summary>
    public GameObject? BuySuperTierButton { get; set; }

    public bool IsStarting => startSequence is not null;

    public Text? PlayCountText { get; set; }

    public Text? RemainTimeText { get; set; }

    public Text? TierTitleText { get; set; }

    public Image? TierImage { get; set; }

    public List<TierRewardElement> TierRewardElements { get; } = [];

    public static int MaxPlays(RankSaveData rank) =>
        rank.IsActiveSuperTier() ? GameConstants.SuperTierDailyRankPlayCount : GameConstants.DailyRankPlayCount;

    public void RefreshPlayCount()
    {
        StopRoutine(countdown);
        countdown = null;
        if (LobbySave.User?.GetRankData() is not { } rank)
        {
            return;
        }

        var max = MaxPlays(rank);
        BuySuperTierButton?.SetActive(!rank.IsActiveSuperTier());
        PlayCountText?.Value = PlaysLeft(max, rank.GetTodayPlayCount());
        var tier = (int)rank.GetTier();
        if (ManagerTable.GetResourceManager() is { } resources)
        {
            TierTitleText?.Value = tier < resources.GetTierTitles().Length ? resources.GetTierTitle(tier) : "";
            TierImage?.Sprite = tier < resources.GetTierSprites().Length ? resources.GetTierSprites()[tier] : null;
        }

        if (RemainTimeText is { } remain && GameObject.ActiveInHierarchy)
        {
            countdown = StartRoutine(DayCountdown.Run(remain, DayCountdown.WordFormat(GameWords.Get(RefillWord))));
        }
    }

    public void OnClickStartButton()
    {
        var lobby = ManagerTable.GetLobbyUIManager();
        if (lobby?.CheckInternet(true) != true || LobbySave.User?.GetRankData() is not { } rank || IsStarting)
        {
            return;
        }

        if (rank.GetTodayPlayCount() >= MaxPlays(rank))
        {
            lobby.OpenPopUp<SimpleNoticePopUp>(new SimpleNoticePopUpArgs(GameWords.Get(NoPlaysLeftWord)));
            return;
        }

        if (rank.GetPoint() >= GameConstants.TierPointCount)
        {
            return;
        }

        PlayStartSequence(true, () =>
        {
            rank.SetTodayPlayCount(rank.GetTodayPlayCount() + 1, OnPlayCounted, false);
            LobbySave.User?.Flush(null, OnPlayCounted);
        });
    }

    /// <summary>Pulls the play-count panel in, shows one play fewer and lets it spring back; or only brings it back.</summary>
    public void PlayStartSequence(bool animated, Action? onDone)
    {
        StopRoutine(startSequence);
        if (animated)
        {
            StartTouchCoverPanel?.SetActive(true);
        }

        startSequence = StartRoutine(animated ? Animated(onDone) : Return(onDone));
    }

    public void OnClickBuySuperTier()
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        SystemNotices.ShowToast(ResourceKeys.LocalizationKeys.ToastComingSoonContent);
    }

    public override void Refresh() => RefreshPlayCount();

    public override void OnOpen()
    {
        base.OnOpen();
        RefreshPlayCount();
    }

    protected override void OnEnable()
    {
        events.Clear();
        events.On(GlobalEventType.BuySuperTier, () => RefreshPlayCount());
        events.Subscribe();
        dayWatch = LobbySave.User;
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction += RefreshPlayCount;
        }
    }

    protected override void OnDisable()
    {
        events.Unsubscribe();
        StopRoutine(countdown);
        countdown = null;
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction -= RefreshPlayCount;
            dayWatch = null;
        }
    }

    private static string PlaysLeft(int max, int played) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, max - played)} / {max}");

    private IEnumerator Animated(Action? onDone)
    {
        if (PlayCountPanel is { } panel)
        {
            panel.KillTweens();
            panel.TweenLocalMove(PlayCountPanelMovePos, PanelMoveSeconds).SetEase(Ease.InBack);
        }

        yield return new WaitForSeconds(PanelMoveSeconds);
        if (LobbySave.User?.GetRankData() is { } rank)
        {
            PlayCountText?.Value = PlaysLeft(MaxPlays(rank), rank.GetTodayPlayCount() + 1);
        }

        yield return new WaitForSeconds(PanelMoveSeconds);
        PlayCountPanel?.TweenLocalMove(PlayCountPanelBeforePos, PanelMoveSeconds).SetEase(Ease.OutBack);
        StartButtonImage?.Sprite = StartNowButtonSprite;
        yield return new WaitForSeconds(PanelMoveSeconds);
        onDone?.Invoke();
    }

    private IEnumerator Return(Action? onDone)
    {
        if (PlayCountPanel is { } panel)
        {
            panel.KillTweens();
            panel.TweenLocalMove(PlayCountPanelBeforePos, 2 * PanelMoveSeconds).SetEase(Ease.OutBack);
        }

        yield return new WaitForSeconds(2 * PanelMoveSeconds);
        StartTouchCoverPanel?.SetActive(false);
        startSequence = null;
        onDone?.Invoke();
    }

    // No ranked battle loads after the count, so the cover comes down once the count is saved, or refused.
    private void OnPlayCounted()
    {
        startSequence = null;
        StartTouchCoverPanel?.SetActive(false);
        RefreshPlayCount();
    }
}

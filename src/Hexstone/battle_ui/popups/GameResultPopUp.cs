using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.InGame;

/// <summary>
/// The end of a Normal run, won or lost. Opening it grants the rewards, the experience and the level, counts the
/// chapter's clears, raises the best record and reports the run; the panels are revealed once the save has taken
/// the rewards. From here the player goes back to the lobby, or watches an ad for the coins once more.
/// </summary>
public sealed class GameResultPopUp : RewardAdsPopUp
{
    public const float StageCountSeconds = 0.03f;

    private int adCoinAmount;

    public Button? GoLobbyButton { get; set; }

    public Button? AdsButton { get; set; }

    public LevelPanel? LevelPanel { get; set; }

    public Text? ChapterText { get; set; }

    public Text? StageText { get; set; }

    public Text? StageHeaderText { get; set; }

    public Text? CloseText { get; set; }

    public Transform? ChapterPanel { get; set; }

    public Transform? StagePanel { get; set; }

    public Transform? GaugePanel { get; set; }

    public Transform? ItemHeaderTrans { get; set; }

    public List<RewardCell> ItemElementList { get; set; } = [];

    public float ActiveAdsPopUpHeight { get; set; }

    public float InactiveAdsPopUpHeight { get; set; }

    public RectTransform? PopUpRect { get; set; }

    public GameObject? AdsButtonObj { get; set; }

    public int AdCoinAmount => adCoinAmount;

    public override void OpenPopUp(object? argument = null)
    {
        if (argument is not GameResultPopUpArgs args)
        {
            return;
        }

        if (ManagerTable.GetUIManager()?.CheckInternet(false) == false)
        {
            ManagerTable.GetUIManager()?.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs(
                Say.Word(Keys.PopupNetworkCheckContent), Say.Word(Keys.PopupNetworkCheckRetry), () => OpenPopUp(args), Closable: false));
            return;
        }

        if (IsOpen || BattleSave.User is not { } user)
        {
            return;
        }

        GlobalManagerTable.AdManager?.HideBanner();
        Time.TimeScale = 1f;
        GlobalManagerTable.UIManager?.ShowSubLoading();
        adCoinAmount = args.rewardList.FirstOrDefault(r => r.rewardType == RewardType.Coin)?.gainAmount ?? 0;
        AdsButtonObj?.SetActive(args.chapter != 0);
        PopUpRect?.SizeDelta = PopUpRect.SizeDelta with { Y = args.chapter != 0 ? ActiveAdsPopUpHeight : InactiveAdsPopUpHeight };
        FillRewards(args.rewardList);
        base.OpenPopUp(args);
        PopUpTrans?.KillTweens();
        PopUpTrans?.LocalScale = new Vector2(1f, 0f);
        GoLobbyButton?.Interactable = false;
        var (level, exp) = RecordRun(user, args);
        Grant(user, args.rewardList, () => StartRoutine(Reveal(args, level, exp)));
    }

    public void GoLobby()
    {
        PlayClickSound();
        MoveToLobby();
    }

    /// <summary>Leaves for the lobby behind the loading cover.</summary>
    public void MoveToLobby()
    {
        GlobalManagerTable.UIManager?.ShowFullLoading();
        GlobalManagerTable.FlowManager?.ChangeScene(SceneId.Lobby);
    }

    public void WatchAdForCoins()
    {
        PlayClickSound();
        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.AdClick,
            [new AnalyticsParam(AnalyticsParamNames.AdsRewardType, nameof(RewardAdsType.AdditionalGameResultCoin))]);
        GlobalManagerTable.AdManager?.ShowRewarded(RewardAdsType.AdditionalGameResultCoin);
    }

    /// <summary>The coin ad paid: the run's coins once more, then the lobby, which shows them with the rest.</summary>
    public override void OnCompleteRewardAds(object? placement)
    {
        if (placement is not RewardAdsType.AdditionalGameResultCoin || !IsOpen || BattleSave.User is not { } user)
        {
            return;
        }

        var bonus = adCoinAmount;
        user.GetAsset().ChangeAsset(AssetType.Coin, bonus, true, () =>
        {
            user.GetRunRewardTally().Add(RewardType.Coin, bonus);
            MoveToLobby();
        }, true);
    }

    /// <summary>The gauge has reached the new level: the celebration opens and the player may leave.</summary>
    public void OnExpGaugeDone(bool rose, int newLevel)
    {
        if (!rose)
        {
            return;
        }

        ManagerTable.GetUIManager()?.OpenPopUp<LevelUpPopUp>(new LevelUpPopUpArgs(newLevel));
        GoLobbyButton?.Interactable = true;
    }

    protected override void Awake()
    {
        base.Awake();
        Connect(GoLobbyButton, GoLobby);
        Connect(AdsButton, WatchAdForCoins);
        foreach (var flat in new[] { PopUpTrans, ChapterPanel, GaugePanel, ItemHeaderTrans })
        {
            flat?.LocalScale = new Vector2(1f, 0f);
        }

        StagePanel?.LocalScale = Vector2.Zero;
        foreach (var cell in ItemElementList)
        {
            cell.Transform.LocalScale = Vector2.Zero;
        }

        StageHeaderText?.Color = StageHeaderText.Color.WithAlpha(0f);
        CloseText?.Color = CloseText.Color.WithAlpha(0f);
        GoLobbyButton?.Interactable = false;
        ConnectOpenWithArgument();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static int StageCount(int chapter) => GlobalManagerTable.DataManager?.chapterDataTable.GetValueOrDefault(chapter)?.stageCount ?? 0;

    /// <summary>
    /// Grants the rewards in order and adds each to the lobby's tally; the last one sends the batch with everything
    /// queued before it, and the reveal waits for the save to take it.
    /// </summary>
    private static void Grant(UserData user, List<RewardData> rewards, Action reveal)
    {
        if (rewards.Count == 0)
        {
            reveal();
            return;
        }

        for (var i = 0; i < rewards.Count; i++)
        {
            var (reward, last) = (rewards[i], i == rewards.Count - 1);
            user.GetRunRewardTally().Add(reward.rewardType, reward.gainAmount);
            if (GameConstants.ToAssetType(reward.rewardType) is { } asset && (reward.gainAmount != 0 || last))
            {
                user.GetAsset().ChangeAsset(asset, reward.gainAmount, true, last ? reveal : null, last);
            }
            else if (last)
            {
                user.Flush(reveal, null);
            }
        }
    }

    private void FillRewards(List<RewardData> rewards)
    {
        for (var i = 0; i < ItemElementList.Count; i++)
        {
            var shown = i < rewards.Count && rewards[i].gainAmount != 0;
            ItemElementList[i].GameObject.SetActive(shown);
            if (shown)
            {
                ItemElementList[i].SetReward(rewards[i], true);
            }
        }
    }

    /// <summary>Counts, records and reports the run; the changes are queued for the rewards' batch.</summary>
    private (int Level, int Exp) RecordRun(UserData user, GameResultPopUpArgs args)
    {
        var chapter = args.chapter;
        var deck = ManagerTable.GetHeroManager()?.GetDeckHeroData().Where(h => h is not null).Select(h => h.heroType.ToString()) ?? [];
        var tryCount = LocalPlayCounters.GetChapterTryCount(chapter);
        var clearCount = LocalPlayCounters.GetChapterClearCount(chapter);
        var cleared = args.stage >= StageCount(chapter);
        if (cleared)
        {
            LocalPlayCounters.AddChapterClear(chapter);
        }

        var analytics = GlobalManagerTable.AnalyticsManager;
        analytics?.LogEvent(AnalyticsEventNames.ChapterEnd,
        [
            new AnalyticsParam(AnalyticsParamNames.ChapterString, Number(chapter)),
            new AnalyticsParam(AnalyticsParamNames.HeroTypes, string.Join(",", deck)),
            new AnalyticsParam(AnalyticsParamNames.TryCountString, Number(tryCount)),
            new AnalyticsParam(AnalyticsParamNames.ClearCount, clearCount),
            new AnalyticsParam(AnalyticsParamNames.IsClear, cleared.ToString()),
            new AnalyticsParam(AnalyticsParamNames.IsFirstClear, (cleared && clearCount == 0).ToString()),
        ]);

        var profile = user.GetProfile();
        var (level, exp) = (profile.GetLevelAndExp().GetLevel(), profile.GetLevelAndExp().GetExp());
        var tutorialDone = profile.IsCompletedStageGameTutorial();
        if (tutorialDone)
        {
            var best = user.GetBestRecord().GetBestNormalGame();
            if (best.IsAtOrBeyond(chapter, args.stage))
            {
                analytics?.SetDefaultParams([new AnalyticsParam(AnalyticsParamNames.BestChapterString, Number(chapter))]);
                best.RaiseTo(chapter, args.stage, null, false);
            }

            ChapterText?.Value = Say.Word(Keys.Chapter) + " " + Number(chapter);
        }
        else
        {
            ChapterText?.Value = Say.Word(Keys.Tutorial);
        }

        if (level < LevelPanel.MaxLevel && LevelPanel is { } panel)
        {
            var (newLevel, newExp) = panel.ComputeLevelAfterExp(level, exp, args.gainExp);
            profile.SetLevelAndExp(newLevel, newExp, null, false);
            if (newLevel > level)
            {
                analytics?.LogEvent(AnalyticsEventNames.PlayerLevelUp,
                [
                    new AnalyticsParam(AnalyticsParamNames.PlayerLevel, newLevel),
                    new AnalyticsParam(AnalyticsParamNames.PlayerLevelString, Number(newLevel)),
                ]);
                user.GetAsset().ChangeAsset(AssetType.Energy, GameConstants.LevelUpEnergy, true, null, false);
            }
        }

        if (chapter == 0 && !tutorialDone)
        {
            profile.SetCompletedStageGameTutorial(true, null, false);
        }

        user.GetRunRewardTally().Clear();
        return (level, exp);
    }

    private IEnumerator Reveal(GameResultPopUpArgs args, int level, int exp)
    {
        GlobalManagerTable.UIManager?.HideSubLoading();
        UiSounds.Play(ResourceKeys.SoundNames.GameResult);
        BattleSave.User?.GetOngoingGame().Delete();
        GoLobbyButton?.Interactable = false;
        PopUpBackImage?.TweenFade(BackImageOpacity, 0.2f);
        yield return new WaitForSeconds(0.2f);
        PopUpTrans?.TweenScale(1f, 0.4f).SetEase(Ease.OutExpo);
        yield return new WaitForSeconds(0.3f);
        PopIn(ChapterPanel);
        yield return new WaitForSeconds(0.1f);
        PopIn(StagePanel);
        StageHeaderText?.TweenFade(1f, 0.2f);
        yield return new WaitForSeconds(0.1f);
        StageText?.TweenFade(1f, 0.2f);
        StartRoutine(CountUpStage(args.chapter, args.stage));
        yield return new WaitForSeconds(0.1f);
        PopIn(GaugePanel);
        yield return new WaitForSeconds(0.2f);
        var rises = false;
        if ((BattleSave.User?.GetProfile().GetLevelAndExp().GetLevel() ?? LevelPanel.MaxLevel) < LevelPanel.MaxLevel && LevelPanel is { } panel)
        {
            rises = panel.PlayExpGain(level, exp, args.gainExp, OnExpGaugeDone);
            yield return new WaitForSeconds(0.1f);
        }

        PopIn(ItemHeaderTrans);
        yield return new WaitForSeconds(0.1f);
        foreach (var cell in ItemElementList.Where(c => c.GameObject.ActiveSelf))
        {
            PopIn(cell.Transform);
            yield return new WaitForSeconds(0.1f);
        }

        CloseText?.TweenFade(0.4f, 0.2f);
        if (!rises)
        {
            GoLobbyButton?.Interactable = true;
        }

        if (args.chapter != 0)
        {
            GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.AdImpression,
                [new AnalyticsParam(AnalyticsParamNames.AdsType, "InterstitialAds")]);
            GlobalManagerTable.AdManager?.ShowInterstitial();
        }
    }

    private IEnumerator CountUpStage(int chapter, int stage)
    {
        for (var shown = 0; shown <= stage; shown++)
        {
            StageText?.Value = Number(shown);
            yield return new WaitForSeconds(StageCountSeconds);
        }

        if (stage >= StageCount(chapter))
        {
            StageText?.Value = Say.Word(Keys.PopupGameResultClear);
        }
    }

    private static void PopIn(Transform? part) => part?.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
}

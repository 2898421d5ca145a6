using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.InGame;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Wave;

/// <summary>
/// The end of a Wave game. Opening it records the whole game at once — rewards, experience and level, chapter
/// counters and best record, quests and achievements, analytics, the tutorial flag — and reveals the panels once
/// the save has confirmed the rewards. From here the player goes back to the lobby, or watches an ad that pays the
/// coins once more and goes straight there.
/// </summary>
public sealed class WaveGameResultPopUp : PopUp
{
    private readonly EventActionTable eventActions = new();
    private int adBonusCoin;
    private bool isTutorialGame;

    public Button? GoLobbyButton { get; set; }

    public Button? AdsButton { get; set; }

    public LevelPanel? LevelPanel { get; set; }

    public Text? HeaderText { get; set; }

    public Text? ChapterText { get; set; }

    public Text? WaveText { get; set; }

    public Text? WaveHeaderText { get; set; }

    public Text? CloseText { get; set; }

    public Transform? ChapterPanel { get; set; }

    public Transform? WavePanel { get; set; }

    public Transform? GaugePanel { get; set; }

    public Transform? ItemHeaderTrans { get; set; }

    public List<RewardCell> ItemElementList { get; set; } = [];

    public float ActiveAdsPopUpHeight { get; set; }

    public float InactiveAdsPopUpHeight { get; set; }

    public RectTransform? PopUpRect { get; set; }

    public GameObject? AdsButtonObj { get; set; }

    /// <summary>What the battle counted: the scene's board and enemy registry.</summary>
    public Func<WaveRunCounts> RunCounts { get; set; } = WaveRunCounts.FromScene;

    /// <summary>Whether this game is the Wave tutorial; it runs while the player has not finished it.</summary>
    public Func<bool> IsTutorialRunning { get; set; } = WaveTutorial.IsRunning;

    /// <summary>Whether the device can reach the network, by the battle interface's check.</summary>
    public Func<bool> IsOnline { get; set; } = () => InGame.ManagerTable.GetUIManager()?.CheckInternet(false) ?? true;

    public bool IsTutorialGame => isTutorialGame;

    public int AdBonusCoin => adBonusCoin;

    private static UserData? User => GlobalManagerTable.DataManager?.UserData is { HasParts: true } user ? user : null;

    private static ProfileSaveData? Profile => User?.GetProfile();

    public override void OpenPopUp(object? argument = null)
    {
        if (argument is not WaveGameResultPopUpArgs args)
        {
            return;
        }

        if (!IsOnline())
        {
            InGame.ManagerTable.GetUIManager()?.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs(
                Say.Word(Keys.PopupNetworkCheckContent), Say.Word(Keys.PopupNetworkCheckRetry), () => OpenPopUp(args), Closable: false));
            base.ClosePopUp();
            return;
        }

        if (IsOpen || User is not { } user)
        {
            return;
        }

        GlobalManagerTable.AdManager?.HideBanner();
        Hexstone.Engine.Time.TimeScale = 1f;
        GlobalManagerTable.UIManager?.ShowSubLoading();
        adBonusCoin = args.rewardList.FirstOrDefault(r => r.rewardType == RewardType.Coin)?.gainAmount ?? 0;
        isTutorialGame = IsTutorialRunning();
        AdsButtonObj?.SetActive(!isTutorialGame);
        PopUpRect?.SizeDelta = PopUpRect.SizeDelta with { Y = isTutorialGame ? InactiveAdsPopUpHeight : ActiveAdsPopUpHeight };
        ShowRewardCells(args.rewardList);
        base.OpenPopUp(args);
        HoldRevealedParts();
        var (oldLevel, oldExp) = Record(user, args);
        GrantRewards(user, args, () => StartRoutine(PlayResultSequence(oldLevel, oldExp, args)));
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

        WavePanel?.LocalScale = Vector2.Zero;
        foreach (var cell in ItemElementList)
        {
            cell.Transform.LocalScale = Vector2.Zero;
        }

        WaveHeaderText?.Color = WaveHeaderText.Color.WithAlpha(0f);
        CloseText?.Color = CloseText.Color.WithAlpha(0f);
        GoLobbyButton?.Interactable = false;
        ConnectOpenWithArgument();
    }

    protected override void OnEnable()
    {
        if (GlobalManagerTable.EventManager is { } bus)
        {
            eventActions.Clear();
            eventActions.Set(GlobalEventType.CompleteRewardAds, placement => OnAdBonusRewarded(placement));
            eventActions.Subscribe(bus);
        }
    }

    protected override void OnDisable()
    {
        if (GlobalManagerTable.EventManager is { } bus)
        {
            eventActions.Unsubscribe(bus);
        }
    }

    /// <summary>Goes back to the lobby behind the loading cover.</summary>
    public void GoLobby()
    {
        PlayClickSound();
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

    /// <summary>A paid coin ad: the coins once more, shown in the lobby with the rest of the game's rewards.</summary>
    public void OnAdBonusRewarded(object? placement)
    {
        if (placement is not RewardAdsType.AdditionalGameResultCoin || User is not { } user)
        {
            return;
        }

        var quest = user.GetQuest();
        quest.AddDailyQuestProgress(DailyQuestType.ShowAds, 1, null, false);
        quest.AddAchievementProgress(AchievementType.ShowAds, 1, null, false);
        var bonus = adBonusCoin;
        user.GetAsset().ChangeAsset(AssetType.Coin, bonus, true, () =>
        {
            user.GetRunRewardTally().Add(RewardType.Coin, bonus);
            GlobalManagerTable.UIManager?.ShowFullLoading();
            GlobalManagerTable.FlowManager?.ChangeScene(SceneId.Lobby);
        }, true);
    }

    /// <summary>A risen level keeps the lobby button locked until its gauge has run to the new level.</summary>
    public void OnLevelGaugeDone(bool levelRose, int newLevel)
    {
        if (levelRose)
        {
            GoLobbyButton?.Interactable = true;
        }
    }

    private static string Word(string key) => Say.Word(key);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void RaiseAchievement(QuestSaveData quest, AchievementType type, int target)
    {
        var missing = target - quest.GetAchievementProgress(type).current;
        if (missing > 0)
        {
            quest.AddAchievementProgress(type, missing, null, false);
        }
    }

    private void ShowRewardCells(List<RewardData> rewards)
    {
        foreach (var cell in ItemElementList)
        {
            cell.GameObject.SetActive(false);
        }

        for (var i = 0; i < rewards.Count && i < ItemElementList.Count; i++)
        {
            if (rewards[i].gainAmount != 0)
            {
                ItemElementList[i].SetReward(rewards[i], true);
                ItemElementList[i].GameObject.SetActive(true);
            }
        }
    }

    /// <summary>The base's open fades the whole body in; this result reveals it step by step instead.</summary>
    private void HoldRevealedParts()
    {
        if (PopUpTrans is { } body)
        {
            body.KillTweens();
            body.LocalScale = new Vector2(1f, 0f);
        }

        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.Color = back.Color.WithAlpha(0f);
        }

        GoLobbyButton?.Interactable = false;
    }

    /// <summary>Everything the game changes in the save and reports, queued before the rewards are sent.</summary>
    private (int Level, int Exp) Record(UserData user, WaveGameResultPopUpArgs args)
    {
        var counts = RunCounts();
        var profile = user.GetProfile();
        var quest = user.GetQuest();
        var chapter = args.chapter;
        var tryCount = LocalPlayCounters.GetChapterTryCount(chapter);
        var clearCount = LocalPlayCounters.GetChapterClearCount(chapter);
        var firstClear = args.isClear && clearCount == 0;
        if (args.isClear)
        {
            LocalPlayCounters.AddChapterClear(chapter);
        }
        else
        {
            args.wave--;
        }

        HeaderText?.Value = Word(args.isClear ? Keys.PopupGameResultClearHeader : Keys.PopupGameResultHeader);
        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.ChapterEnd,
        [
            new AnalyticsParam(AnalyticsParamNames.ChapterString, Number(chapter)),
            new AnalyticsParam(AnalyticsParamNames.WaveString, Number(args.wave)),
            new AnalyticsParam(AnalyticsParamNames.HeroTypes, string.Join(",", counts.deck)),
            new AnalyticsParam(AnalyticsParamNames.TryCountString, Number(tryCount)),
            new AnalyticsParam(AnalyticsParamNames.ClearCount, clearCount),
            new AnalyticsParam(AnalyticsParamNames.IsClear, args.isClear.ToString()),
            new AnalyticsParam(AnalyticsParamNames.IsForceExit, args.isForceExit.ToString()),
            new AnalyticsParam(AnalyticsParamNames.IsFirstClear, firstClear.ToString()),
        ]);

        var oldLevel = profile.GetLevelAndExp().GetLevel();
        var oldExp = profile.GetLevelAndExp().GetExp();
        var tutorialDone = profile.IsCompletedWaveGameTutorial();
        if (tutorialDone)
        {
            var best = user.GetBestRecord().GetBestNormalGame();
            if (best.IsAtOrBeyond(chapter, args.wave))
            {
                GlobalManagerTable.AnalyticsManager?.SetDefaultParams(
                [
                    new AnalyticsParam(AnalyticsParamNames.BestChapterString, Number(chapter)),
                    new AnalyticsParam(AnalyticsParamNames.BestWaveString, Number(args.wave)),
                ]);
                best.RaiseTo(chapter, args.wave, null, false);
            }

            ChapterText?.Value = Word(Keys.Chapter) + " " + Number(chapter);
        }
        else
        {
            ChapterText?.Value = Word(Keys.Tutorial);
        }

        RecordLevel(user, oldLevel, oldExp, args.exp);
        if (isTutorialGame && !tutorialDone)
        {
            profile.SetCompletedWaveGameTutorial(true, null, false);
        }

        RecordCounts(quest, counts);
        if (args.isClear)
        {
            RaiseAchievement(quest, AchievementType.ClearChapter, chapter);
        }

        user.GetRunRewardTally().Clear();
        return (oldLevel, oldExp);
    }

    private void RecordLevel(UserData user, int oldLevel, int oldExp, int gained)
    {
        if (oldLevel >= LevelPanel.MaxLevel || LevelPanel is not { } panel)
        {
            return;
        }

        var (newLevel, newExp) = panel.ComputeLevelAfterExp(oldLevel, oldExp, gained);
        user.GetProfile().SetLevelAndExp(newLevel, newExp, null, false);
        if (newLevel <= oldLevel)
        {
            return;
        }

        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.PlayerLevelUp,
        [
            new AnalyticsParam(AnalyticsParamNames.PlayerLevel, newLevel),
            new AnalyticsParam(AnalyticsParamNames.PlayerLevelString, Number(newLevel)),
        ]);
        user.GetAsset().ChangeAsset(AssetType.Energy, GameConstants.LevelUpEnergy, true, null, false);
        RaiseAchievement(user.GetQuest(), AchievementType.AchievePlayerLevel, newLevel);
    }

    private static void RecordCounts(QuestSaveData quest, WaveRunCounts counts)
    {
        void Daily(DailyQuestType type, int count)
        {
            if (count > 0)
            {
                quest.AddDailyQuestProgress(type, count, null, false);
            }
        }

        void Achievement(AchievementType type, int count)
        {
            if (count > 0)
            {
                quest.AddAchievementProgress(type, count, null, false);
            }
        }

        Daily(DailyQuestType.SummonHero, counts.totalSummonCount);
        Achievement(AchievementType.SummonCommonHero, counts.commonSummonCount);
        Achievement(AchievementType.SumoonRareHero, counts.rareSummonCount);
        Achievement(AchievementType.SummonEpicHero, counts.epicSummonCount);
        Achievement(AchievementType.SummonLegendaryHero, counts.legendaryCreatedCount);
        Daily(DailyQuestType.KillBoss, counts.killedBossCount);
        Achievement(AchievementType.KillBoss, counts.killedBossCount);
        Daily(DailyQuestType.KillEnemy, counts.killedEnemyCount);
        Achievement(AchievementType.KillEnemy, counts.killedEnemyCount);
    }

    /// <summary>
    /// Grants each reward and adds it to the lobby's tally; the last one sends the whole batch, and the reveal waits
    /// for the save to confirm it.
    /// </summary>
    private static void GrantRewards(UserData user, WaveGameResultPopUpArgs args, Action reveal)
    {
        var rewards = args.rewardList;
        if (rewards.Count == 0)
        {
            reveal();
            return;
        }

        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            var last = i == rewards.Count - 1;
            var kind = GameConstants.ToAssetType(reward.rewardType);
            user.GetRunRewardTally().Add(reward.rewardType, reward.gainAmount);
            if (kind is { } asset && (reward.gainAmount != 0 || last))
            {
                user.GetAsset().ChangeAsset(asset, reward.gainAmount, true, last ? reveal : null, last);
            }
            else if (last)
            {
                // A reward with no asset to add still has to send the batch before the reveal.
                user.Flush(reveal, null);
            }
        }
    }

    private IEnumerator PlayResultSequence(int oldLevel, int oldExp, WaveGameResultPopUpArgs args)
    {
        GlobalManagerTable.UIManager?.HideSubLoading();
        UiSounds.Play(ResourceKeys.SoundNames.GameResult);
        User?.GetOngoingGame().Delete();
        GoLobbyButton?.Interactable = false;
        PopUpBackImage?.TweenFade(BackImageOpacity, 0.2f);
        yield return new WaitForSeconds(0.2f);
        PopUpTrans?.TweenScale(1f, 0.4f).SetEase(Ease.OutExpo);
        yield return new WaitForSeconds(0.3f);
        Grow(ChapterPanel);
        yield return new WaitForSeconds(0.1f);
        Grow(WavePanel);
        WaveHeaderText?.TweenFade(1f, 0.2f);
        yield return new WaitForSeconds(0.1f);
        if (WaveText is not null)
        {
            WaveText.Color = WaveText.Color.WithAlpha(0f);
            WaveText.TweenFade(1f, 0.2f);
        }

        StartRoutine(CountUpWave(args.chapter, args.wave));
        yield return new WaitForSeconds(0.1f);
        Grow(GaugePanel);
        yield return new WaitForSeconds(0.2f);
        var levelRises = false;
        if ((Profile?.GetLevelAndExp().GetLevel() ?? LevelPanel.MaxLevel) < LevelPanel.MaxLevel && LevelPanel is { } panel)
        {
            levelRises = panel.PlayExpGain(oldLevel, oldExp, args.exp, OnLevelGaugeDone);
            yield return new WaitForSeconds(0.1f);
        }

        Grow(ItemHeaderTrans);
        yield return new WaitForSeconds(0.1f);
        foreach (var cell in ItemElementList.Where(cell => cell.GameObject.ActiveSelf))
        {
            Grow(cell.Transform);
            yield return new WaitForSeconds(0.1f);
        }

        CloseText?.TweenFade(0.4f, 0.2f);
        if (!levelRises)
        {
            GoLobbyButton?.Interactable = true;
        }

        if (!isTutorialGame && args.chapter >= 2)
        {
            GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.AdImpression,
                [new AnalyticsParam(AnalyticsParamNames.AdsType, "InterstitialAds")]);
            GlobalManagerTable.AdManager?.ShowInterstitial();
        }
    }

    private IEnumerator CountUpWave(int chapter, int wave)
    {
        for (var shown = 0; shown <= wave; shown++)
        {
            WaveText?.Value = Number(shown);
            if (shown < wave)
            {
                yield return new WaitForSeconds(0.03f);
            }
        }

        var stageCount = GlobalManagerTable.DataManager?.chapterDataTable.GetValueOrDefault(chapter)?.stageCount ?? int.MaxValue;
        if (wave >= stageCount)
        {
            WaveText?.Value = Word(Keys.PopupGameResultClear);
        }
    }

    private static void Grow(Transform? trans)
    {
        trans?.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
    }
}

using System.Collections;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Modes.Wave;

/// <summary>
/// The end of a Wave game. Opening it records the whole game at once — rewards, experience and level, chapter
/// counters and best record, quests and achievements, analytics, the tutorial flag — and reveals the panels once
/// the save has confirmed the rewards. From here the player goes back to the lobby, or watches an ad that pays the
/// coins once more and goes straight there.
/// </summary>
public sealed class WaveGameResultPopUp : RunResultPopUp
{
    private bool isTutorialGame;

    public Text? HeaderText { get; set; }

    public Text? WaveText { get; set; }

    public Text? WaveHeaderText { get; set; }

    public Transform? WavePanel { get; set; }

    /// <summary>What the battle counted: the scene's board and enemy registry.</summary>
    public Func<WaveRunCounts> RunCounts { get; set; } = WaveRunCounts.FromScene;

    /// <summary>Whether this game is the Wave tutorial; it runs while the player has not finished it.</summary>
    public Func<bool> IsTutorialRunning { get; set; } = WaveTutorial.IsRunning;

    /// <summary>Whether the device can reach the network, by the battle interface's check.</summary>
    public Func<bool> IsOnline { get; set; } = () => Battle.Frame.ManagerTable.GetUIManager()?.CheckInternet(false) ?? true;

    public bool IsTutorialGame => isTutorialGame;

    public int AdBonusCoin => AdCoins;

    protected override Transform? CountPanel => WavePanel;

    protected override Text? CountHeaderText => WaveHeaderText;

    private static UserData? User => BattleSave.User;

    public override void OpenPopUp(object? argument = null)
    {
        if (argument is not WaveGameResultPopUpArgs args)
        {
            return;
        }

        if (!IsOnline())
        {
            Battle.Frame.ManagerTable.GetUIManager()?.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs(
                Say.Word(Keys.PopupNetworkCheckContent), Say.Word(Keys.PopupNetworkCheckRetry), () => OpenPopUp(args), Closable: false));
            base.ClosePopUp();
            return;
        }

        if (IsOpen || User is not { } user)
        {
            return;
        }

        isTutorialGame = IsTutorialRunning();
        PrepareOpen(args.rewardList, !isTutorialGame);
        base.OpenPopUp(args);
        HoldRevealedParts();
        var (oldLevel, oldExp) = Record(user, args);
        Grant(user, args.rewardList, () => StartRoutine(Reveal(oldLevel, oldExp, args.exp, () => StartCount(args), OnLevelGaugeDone,
            !isTutorialGame && args.chapter >= 2)));
    }

    public override void OnCompleteRewardAds(RewardAdsType placement) => OnAdBonusRewarded(placement);

    /// <summary>A paid coin ad: the coins once more, shown in the lobby with the rest of the game's rewards.</summary>
    public void OnAdBonusRewarded(RewardAdsType placement)
    {
        // The scene's ad handler has counted the ad for the quest and the achievement already.
        if (placement is not RewardAdsType.AdditionalGameResultCoin || !IsOpen || User is not { } user)
        {
            return;
        }

        PayAdCoins(user);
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

    private static void RaiseAchievement(QuestSaveData quest, AchievementType type, int target)
    {
        var missing = target - quest.GetAchievementProgress(type).current;
        if (missing > 0)
        {
            quest.AddAchievementProgress(type, missing, null, false);
        }
    }

    /// <summary>The base's open fades the whole body in; this result reveals it step by step instead.</summary>
    private void HoldRevealedParts()
    {
        HoldBody();
        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.Color = back.Color.WithAlpha(0f);
        }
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

        var newLevel = RecordLevel(user, oldLevel, oldExp, args.exp);
        if (newLevel > oldLevel)
        {
            RaiseAchievement(quest, AchievementType.AchievePlayerLevel, newLevel);
        }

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

    private void StartCount(WaveGameResultPopUpArgs args)
    {
        if (WaveText is not null)
        {
            WaveText.Color = WaveText.Color.WithAlpha(0f);
            WaveText.TweenFade(1f, 0.2f);
        }

        StartRoutine(CountUpWave(args.chapter, args.wave));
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
}

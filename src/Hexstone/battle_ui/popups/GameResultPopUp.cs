using System.Collections;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// The end of a Normal run, won or lost. Opening it grants the rewards, the experience and the level, counts the
/// chapter's clears, raises the best record and reports the run; the panels are revealed once the save has taken
/// the rewards. From here the player goes back to the lobby, or watches an ad for the coins once more.
/// </summary>
public sealed class GameResultPopUp : RunResultPopUp
{
    public const float StageCountSeconds = 0.03f;

    public Text? StageText { get; set; }

    public Text? StageHeaderText { get; set; }

    public Transform? StagePanel { get; set; }

    public int AdCoinAmount => AdCoins;

    protected override Transform? CountPanel => StagePanel;

    protected override Text? CountHeaderText => StageHeaderText;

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

        PrepareOpen(args.rewardList, args.chapter != 0);
        base.OpenPopUp(args);
        HoldBody();
        var (level, exp) = RecordRun(user, args);
        Grant(user, args.rewardList, () => StartRoutine(Reveal(level, exp, args.gainExp, () =>
        {
            StageText?.TweenFade(1f, 0.2f);
            StartRoutine(CountUpStage(args.chapter, args.stage));
        }, OnExpGaugeDone, args.chapter != 0)));
    }

    /// <summary>Leaves for the lobby behind the loading cover.</summary>
    public void MoveToLobby() => LeaveForLobby();

    /// <summary>The coin ad paid: the run's coins once more, then the lobby, which shows them with the rest.</summary>
    public override void OnCompleteRewardAds(RewardAdsType placement)
    {
        if (placement is not RewardAdsType.AdditionalGameResultCoin || !IsOpen || BattleSave.User is not { } user)
        {
            return;
        }

        PayAdCoins(user);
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

    private static int StageCount(int chapter) => GlobalManagerTable.DataManager?.chapterDataTable.GetValueOrDefault(chapter)?.stageCount ?? 0;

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

        RecordLevel(user, level, exp, args.gainExp);
        if (chapter == 0 && !tutorialDone)
        {
            profile.SetCompletedStageGameTutorial(true, null, false);
        }

        user.GetRunRewardTally().Clear();
        return (level, exp);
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
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Modes.Normal;

/// <summary>
/// One Normal run: a chapter played stage by stage with up to five hearts that enemies at the goal take, one
/// revive, an effect choice after every fifth stage and a result at the chapter's end or when the hearts are gone.
/// The run is saved after every cleared stage, so an interrupted run continues where it stopped.
/// </summary>
public class FlowManager : Battle.Frame.FlowManager
{
    public const float HeartsIntroDelay = 0.5f;
    public const float HeartPopSeconds = 0.1f;
    public const float HeartGrowSeconds = 0.2f;
    public const float HeartStepSeconds = 0.05f;
    public const float HeartCloseUpSeconds = 0.2f;
    public const float StageClearStepSeconds = 0.5f;

    /// <summary>Where the stone stands on screen when the scene was loaded without a stone position.</summary>
    public static readonly Vector2 CameraFirstViewportPoint = new(0.5f, 0.56f);

    private static readonly StageTutorialStep[] SummonSteps =
    [
        StageTutorialStep.Summon, StageTutorialStep.RepeatSummon1, StageTutorialStep.RepeatSummon2, StageTutorialStep.Merge,
        StageTutorialStep.RepeatSummon3, StageTutorialStep.RepeatSummon4,
    ];

    private static readonly StageTutorialStep[] StartSteps =
        [StageTutorialStep.StartStage, StageTutorialStep.RepeatStart1, StageTutorialStep.RepeatStart2, StageTutorialStep.RepeatStart3];

    private static readonly StageTutorialStep[] BetweenStageSteps =
        [StageTutorialStep.RepeatSummon1, StageTutorialStep.RepeatSummon2, StageTutorialStep.Merge];

    private static readonly StageTutorialStep[] RepeatSummonSteps = [StageTutorialStep.RepeatSummon1, StageTutorialStep.RepeatSummon2];

    private readonly List<Vector2> heartPositionList = [];
    private int chapter = 1;
    private int stage = 1;
    private int heartCount = NormalRules.StartHearts;
    private bool isAutoPlay;
    private bool isStageRunning;

    // The stage clear's steps; leaving the run or the scene stops them.
    private CancellationTokenSource? clearSource;

    /// <summary>Scene setting: one slot per heart, slot 0 first; at least five.</summary>
    public List<Transform> HeartTransList { get; set; } = [];

    /// <summary>Scene setting: the heart image inside each slot.</summary>
    public List<Transform> HeartSpriteTransList { get; set; } = [];

    /// <summary>Scene setting: the burst shown when a slot's heart is lost.</summary>
    public List<GameObject> HeartParticleObjList { get; set; } = [];

    public int HeartCount => heartCount;

    /// <summary>The chapter being played (the tutorial chapter is 0).</summary>
    public override int GetChapter() => chapter;

    /// <summary>The stage to play next, or being played.</summary>
    public int GetStage() => stage;

    public bool IsAutoPlay => isAutoPlay;

    public bool IsStageRunning => isStageRunning;

    public bool IsRevived => isRevived;

    public bool IsDead() => heartCount < 1;

    public bool IsHeartFull() => heartCount == NormalRules.MaxHearts;

    /// <summary>
    /// A stage runs and the run goes on; while the stage tutorial waits for a summon or a merge the board is in play
    /// as well, since the tutorial holds the stage back until the player has summoned.
    /// </summary>
    public override bool IsPlaying() =>
        !isGameOver && !isGameClear && (isStageRunning || ManagerTable.GetRunningTutorial()?.IsCurrentStepAny(SummonSteps) == true);

    public override int GetChapterIndex() => Math.Clamp(chapter - 1, 0, GameConstants.NormalChapterCount - 1);

    public override Sprite? GetChapterSprite() => Battle.Frame.ManagerTable.GetResourceManager()?.GetIndexedSprite(chapter);

    /// <summary>Starts the current stage, unless one runs or the tutorial still waits for a summon or a merge.</summary>
    public override void StartPlay()
    {
        var tutorial = ManagerTable.GetRunningTutorial();
        if (isStageRunning || tutorial?.IsCurrentStepAny(SummonSteps) == true)
        {
            return;
        }

        isStageRunning = true;
        SetStage(chapter, stage);
        var ui = ManagerTable.GetUIManager();
        ui?.SlidePlayButton(false);
        ui?.SlideFastButton(true);
        SetGameSpeed(gameSpeedStep);
        if (tutorial is not null && !tutorial.CompleteStepIfCurrentAny(StartSteps, false)
            && Battle.Frame.ManagerTable.GetHeroManager()?.IsBoardFull() == true)
        {
            tutorial.CompleteStepIfCurrent(StageTutorialStep.FullHeroStart, false);
        }
    }

    /// <summary>An enemy reached the goal: it takes hearts, and the last heart ends the run.</summary>
    public override void PlayerDamaged(int damage)
    {
        GlobalManagerTable.SoundManager?.PlaySfx(SoundNames.PlayerDamaged);
        if (Camera2D.Main?.Transform is { } camera)
        {
            camera.KillTweens();
            camera.TweenShakePosition(0.15f, 0.2f, 50, 0f);
        }

        var old = heartCount;
        heartCount = Math.Clamp(heartCount - damage, 0, NormalRules.MaxHearts);
        UpdateHearts(old, heartCount);
        if (heartCount == 0)
        {
            GameOver();
        }
    }

    /// <summary>Adds or takes hearts within the limits; it never ends the run.</summary>
    public override void ChangeLife(int delta)
    {
        var old = heartCount;
        heartCount = Math.Clamp(heartCount + delta, 0, NormalRules.MaxHearts);
        UpdateHearts(old, heartCount);
    }

    public override void GameOver()
    {
        EndRun();
        if (ManagerTable.GetRunningTutorial() is { } tutorial)
        {
            tutorial.ShowDeadTutorial();
            return;
        }

        var (cleared, exp, rewards) = LostRunPay();
        var ui = ManagerTable.GetUIManager();
        if (isRevived)
        {
            ui?.OpenPopUp<GameResultPopUp>(new GameResultPopUpArgs(chapter, cleared, exp, rewards));
        }
        else
        {
            ui?.OpenPopUp<RevivePopUp>(new RevivePopUpArgs(chapter, cleared, exp, rewards));
        }
    }

    /// <summary>
    /// Leaving from the pause ends the run as lost where it stands, without the revive offer: the stages cleared so
    /// far are paid. A run already ended or won is left to its own result.
    /// </summary>
    public override void ShowResult(bool isClear, bool isForceExit)
    {
        if (!isForceExit || isGameOver || isGameClear)
        {
            return;
        }

        GameUtil.Cancel(clearSource);
        EndRun();
        var (cleared, exp, rewards) = LostRunPay();
        var ui = ManagerTable.GetUIManager();
        ui?.SlidePlayButton(false);
        ui?.OpenPopUp<GameResultPopUp>(new GameResultPopUpArgs(chapter, cleared, exp, rewards));
    }

    /// <summary>The one revive of the run: three hearts, five summons, and the lost stage again on play.</summary>
    public override void Revive()
    {
        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.ChapterRevive,
        [
            new AnalyticsParam(AnalyticsParamNames.ChapterString, Number(chapter)),
            new AnalyticsParam(AnalyticsParamNames.UseAssetType, nameof(AssetType.Gem)),
            new AnalyticsParam(AnalyticsParamNames.UseAssetAmount, GameConstants.RevivePrice),
        ]);
        RestartLostStage(true);
        if (Battle.Frame.ManagerTable.GetHeroManager() is { } board && BattleSave.User?.GetOngoingGame() is { } ongoing)
        {
            Capture(ongoing, board, board.GetSummonCount() + NormalRules.ReviveSummonReward);
            ongoing.MarkRevived();
        }

        GrantSummons(NormalRules.ReviveSummonReward);
    }

    /// <summary>The tutorial's free restart: three hearts and enough summons to fill the board; nothing is saved.</summary>
    public void ConfirmTutorialDeath()
    {
        RestartLostStage(true);
        if (Battle.Frame.ManagerTable.GetHeroManager() is { } board)
        {
            GrantSummons(Math.Max(0, board.GetSocketsByCell().Count - board.GetHeroesByCell().Count - board.GetSummonCount()));
        }
    }

    public void SetAutoPlay(bool on)
    {
        isAutoPlay = on;
        ManagerTable.GetUIManager()?.RefreshAutoButton(on);
    }

    /// <summary>The last enemy of the stage is gone with hearts left.</summary>
    public void ClearStage() => ClearStageSequence().Forget();

    /// <summary>Summons granted to the normal button, flown from the reward icon one by one.</summary>
    public void GrantSummons(int count)
    {
        var icon = Battle.Frame.ManagerTable.GetUIManager()?.GetSummonRewardIconTarget();
        if (icon is not null)
        {
            icon.KillTweens();
            icon.LocalScale = Vector2.One;
            icon.TweenPunchScale(new Vector2(0.1f), 0.2f, vibrato: 10, elasticity: 1f);
        }

        Battle.Frame.ManagerTable.GetHeroManager()?.GainCreateCount(false, count, icon?.Position ?? Vector2.Zero, SummonRewardTerm, 0f, null).Forget();
    }

    /// <summary>The hearts pop in one by one from the first slot.</summary>
    public void PlayHeartsIntro(int count)
    {
        StopAllRoutines();
        StartRoutine(HeartsIntro(count));
    }

    /// <summary>Exactly the first count hearts, at rest in their slots.</summary>
    public void ShowHearts(int count)
    {
        for (var i = 0; i < HeartTransList.Count; i++)
        {
            var slot = HeartTransList[i];
            slot.GameObject.SetActive(i < count);
            if (i >= count)
            {
                continue;
            }

            slot.KillTweens();
            slot.LocalPosition = HomeOf(i);
            if (i < HeartSpriteTransList.Count)
            {
                HeartSpriteTransList[i].KillTweens();
                HeartSpriteTransList[i].LocalScale = Vector2.One;
            }
        }
    }

    /// <summary>Lost hearts burst from the front and the rest close up; gained hearts grow in behind.</summary>
    public void UpdateHearts(int old, int now)
    {
        ShowHearts(old);
        var lost = old - now;
        if (lost > 0)
        {
            for (var i = 0; i < lost && i < HeartSpriteTransList.Count; i++)
            {
                HeartSpriteTransList[i].KillTweens();
                HeartSpriteTransList[i].TweenScale(0f, HeartPopSeconds).SetEase(Ease.InBack);
                if (i < HeartParticleObjList.Count)
                {
                    HeartParticleObjList[i].SetActive(true);
                }
            }

            StartRoutine(CloseUpHearts(lost));
        }
        else if (now > old)
        {
            for (var i = old; i < now && i < HeartTransList.Count; i++)
            {
                HeartTransList[i].GameObject.SetActive(true);
                HeartTransList[i].LocalPosition = HomeOf(i);
                if (i < HeartSpriteTransList.Count)
                {
                    var image = HeartSpriteTransList[i];
                    image.KillTweens();
                    image.LocalScale = Vector2.Zero;
                    image.TweenScale(1f, HeartGrowSeconds).SetEase(Ease.InBack);
                }
            }
        }
    }

    protected override void RegisterEvents()
    {
        EventHandlers.On(GlobalEventType.CompletedInGameSceneLoad, OnCompletedInGameSceneLoad);
        EventHandlers.On<Vector3>(GlobalEventType.SetInGameCameraFirstPos,
            point => CameraController?.AlignStoneToScreenPoint(new Vector2(point.X, point.Y)));
        EventHandlers.On(GlobalEventType.CompletedInGameSceneLoadWithoutStone, () =>
        {
            // The viewport point counts up from the bottom; the screen's view counts down from the top.
            var screen = RenderSystem.Current.ViewSize;
            CameraController?.AlignStoneToScreenPoint(new Vector2(CameraFirstViewportPoint.X * screen.X,
                (1f - CameraFirstViewportPoint.Y) * screen.Y));
            OnCompletedInGameSceneLoad();
        });
    }

    protected override void OnSceneEnd()
    {
        base.OnSceneEnd();
        GameUtil.CancelAndDispose(ref clearSource);
    }

    /// <summary>Continues the saved run when there is one and the stage tutorial is done; else a fresh run.</summary>
    protected override void OnSceneStart()
    {
        SubscribeEvents();
        var user = BattleSave.User;
        var hasSaved = OngoingGame.HasSaved();
        var resume = hasSaved && IsStageTutorialDone();
        if (resume && user?.GetOngoingGame() is { } ongoing)
        {
            (isRevived, chapter, stage, heartCount, selectionRerolledCount) =
                (ongoing.isRevived, ongoing.chapter, ongoing.stage, Math.Clamp(ongoing.hp, 0, NormalRules.MaxHearts), ongoing.selectionRerolledCount);
        }
        else
        {
            (isRevived, chapter, stage, heartCount, selectionRerolledCount) =
                (false, GlobalManagerTable.GameManager?.GetChapter() ?? 1, 1, NormalRules.StartHearts, 0);
        }

        Battle.Frame.ManagerTable.GetHeroManager()?.SetUp(resume);
        MapCreator?.CreateMap();
        (isStageRunning, isGameOver, isGameClear, gameSpeedStep) = (false, false, false, 0);
        ManagerTable.GetUIManager()?.ShowStageHud(chapter, stage);
        var tutorialRunning = ManagerTable.GetRunningTutorial() is not null;
        if (!hasSaved && !tutorialRunning)
        {
            LogRunStart();
            LocalPlayCounters.AddChapterTry(chapter);
        }

        heartPositionList.Clear();
        heartPositionList.AddRange(HeartTransList.Select(slot => slot.LocalPosition));
        var analytics = GlobalManagerTable.AnalyticsManager;
        if (tutorialRunning)
        {
            analytics?.LogEvent(AnalyticsEventNames.IngameTutorialStart);
        }
        else
        {
            analytics?.LogEvent(AnalyticsEventNames.AdImpression, [new AnalyticsParam(AnalyticsParamNames.AdsType, "BannerAds")]);
            GlobalManagerTable.AdManager?.ShowBanner();
        }

        SetAutoPlay(false);
    }

    /// <summary>The stage stops: no enemy stays on the path and the game runs at its plain speed.</summary>
    private void EndRun()
    {
        (isStageRunning, isGameOver, isGameClear) = (false, true, false);
        var ui = ManagerTable.GetUIManager();
        ui?.SlideFastButton(false);
        ui?.EnemySpawner?.HideEnemyCount();
        SetGameSpeed(0);
        Battle.Frame.ManagerTable.GetEnemyManager()?.ClearAllEnemies();
    }

    /// <summary>What a lost run pays: the stages cleared before the one being played.</summary>
    private (int Cleared, int Exp, List<RewardData> Rewards) LostRunPay()
    {
        var cleared = stage - 1;
        var tutorialDone = IsStageTutorialDone();
        return (cleared, NormalRules.GetExpReward(chapter, cleared, tutorialDone), NormalRules.BuildRewards(chapter, cleared, tutorialDone));
    }

    private static bool IsStageTutorialDone() => BattleSave.User?.GetProfile().IsCompletedStageGameTutorial() == true;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private Vector2 HomeOf(int slot) => slot < heartPositionList.Count ? heartPositionList[slot] : HeartTransList[slot].LocalPosition;

    private void SetStage(int newChapter, int newStage)
    {
        (chapter, stage) = (newChapter, newStage);
        ManagerTable.GetEnemyManager()?.CreateEnemy(chapter, stage, NormalRules.StageSpawnInterval);
    }

    private void RestartLostStage(bool revived)
    {
        (isStageRunning, heartCount, isRevived, isGameOver, isGameClear) = (false, NormalRules.StartHearts, revived, false, false);
        PlayHeartsIntro(NormalRules.StartHearts);
        var ui = ManagerTable.GetUIManager();
        ui?.SlideFastButton(false);
        ui?.SlidePlayButton(true);
        ui?.StageGaugePanel?.SetStage(chapter, stage, true);
    }

    private void Capture(OngoingGame ongoing, Battle.Board.HeroManager board, int summonCount) =>
        ongoing.Capture(chapter, stage, isRevived, heartCount, board.GetLevel(), summonCount,
            [.. board.GetDeckHeroData().Select(h => h.heroType)], board.GetSocketDataList(),
            board.GetHeroesByCell().ToDictionary(pair => pair.Key, pair => pair.Value.GetHeroType()));

    private void OnCompletedInGameSceneLoad()
    {
        CameraController?.MoveToPlayView();
        var board = Battle.Frame.ManagerTable.GetHeroManager();
        board?.GetStone()?.OnSceneReady();
        board?.ShowAllSockets();
        Battle.Frame.ManagerTable.GetUIManager()?.SetPlayHudVisible(true);
        After(HeartsIntroDelay, () => PlayHeartsIntro(heartCount));
    }

    private IEnumerator HeartsIntro(int count)
    {
        foreach (var image in HeartSpriteTransList)
        {
            image.LocalScale = Vector2.Zero;
        }

        for (var i = 0; i < HeartTransList.Count; i++)
        {
            HeartTransList[i].LocalPosition = HomeOf(i);
            HeartTransList[i].GameObject.SetActive(true);
        }

        for (var i = 0; i < count && i < HeartSpriteTransList.Count; i++)
        {
            HeartSpriteTransList[i].KillTweens();
            HeartSpriteTransList[i].TweenScale(1f, HeartPopSeconds).SetEase(Ease.OutBack);
            yield return new WaitForSeconds(HeartStepSeconds);
        }
    }

    private IEnumerator CloseUpHearts(int lost)
    {
        yield return new WaitForSeconds(HeartPopSeconds);
        for (var j = lost; j < HeartSpriteTransList.Count && j < HeartTransList.Count; j++)
        {
            HeartTransList[j].KillTweens();
            HeartTransList[j].TweenLocalMove(HomeOf(j - 1), HeartCloseUpSeconds);
        }
    }

    private async Task ClearStageSequence()
    {
        GameUtil.ResetCancellation(ref clearSource);
        var token = clearSource!.Token;
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ClearStage, this, stage);
        isStageRunning = false;
        var last = stage == NormalRules.GetStageCount(chapter);
        isGameClear = last;
        await GameTask.NextFrame(token);
        Time.TimeScale = GameConstants.GetSpeedValue(0);
        await GameTask.WaitUntil(() => !isGrantingSummonReward, token);
        var choice = NormalRules.HasEffectChoiceAfter(chapter, stage);
        var board = ManagerTable.GetHeroManager();
        if (choice)
        {
            board?.SetSummonEnabled(false);
        }

        GlobalManagerTable.SoundManager?.PlaySfx(SoundNames.OpenStageClear);
        var ui = ManagerTable.GetUIManager();
        ui?.StageClearPanel?.SetContent(chapter, stage, NormalRules.StageSummonReward);
        if (!last)
        {
            stage++;
            ui?.StageGaugePanel?.SetStage(chapter, stage, false);
        }

        ui?.SlideFastButton(false);
        ui?.EnemySpawner?.HideEnemyCount();
        if (board is not null && BattleSave.User?.GetOngoingGame() is { } ongoing)
        {
            Capture(ongoing, board, board.GetSummonCount() + NormalRules.StageSummonReward);
        }

        Battle.Frame.ManagerTable.GetDamageManager()?.OnClearStage();
        ui?.StageClearPanel?.SlideIn();
        await GameTask.Delay(StageClearStepSeconds, ct: token);
        if (!last)
        {
            board?.RefreshSummonButton(false);
            board?.RefreshSummonButton(true);
            GlobalManagerTable.SoundManager?.PlaySfx(SoundNames.StageClear);
            GrantSummons(NormalRules.StageSummonReward);
        }

        await GameTask.Delay(StageClearStepSeconds, ct: token);
        ui?.StageClearPanel?.FadeOut();
        await GameTask.Delay(StageClearStepSeconds, ct: token);
        if (last)
        {
            var tutorialDone = IsStageTutorialDone();
            ui?.OpenPopUp<GameResultPopUp>(new GameResultPopUpArgs(chapter, stage, NormalRules.GetExpReward(chapter, stage, tutorialDone),
                NormalRules.BuildRewards(chapter, stage, tutorialDone)));
            ui?.SlidePlayButton(false);
            ui?.SlideFastButton(false);
            ui?.EnemySpawner?.HideEnemyCount();
            SetGameSpeed(0);
        }
        else
        {
            ContinueAfterClear(choice, ui, board);
        }

        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.FinishClearStage, this, stage);
    }

    private void ContinueAfterClear(bool choice, UIManager? ui, HeroManager? board)
    {
        if (!isAutoPlay)
        {
            ui?.SlidePlayButton(true);

            // With no summon left a summon step is passed before it is shown: a step still being presented cannot be
            // completed, and its panel would ask for a summon the player does not have.
            if (ManagerTable.GetRunningTutorial() is { } tutorial
                && !(board?.GetSummonCount() == 0 && tutorial.CompleteStepIfCurrentAny(RepeatSummonSteps, true)))
            {
                tutorial.ShowStepIfCurrentAny(BetweenStageSteps);
            }
        }
        else if (!choice)
        {
            ui?.SlideFastButton(true);
            StartPlay();
        }

        if (choice)
        {
            ui?.OpenPopUp<SelectEffectPopUp>();
        }
    }

    private void LogRunStart()
    {
        var analytics = GlobalManagerTable.AnalyticsManager;
        var deck = string.Join(",", Battle.Frame.ManagerTable.GetHeroManager()?.GetDeckHeroData().Where(h => h is not null)
            .Select(h => h.heroType) ?? []);
        var tryCount = LocalPlayCounters.GetChapterTryCount(chapter);
        analytics?.LogEvent(AnalyticsEventNames.ChapterStart,
        [
            new AnalyticsParam(AnalyticsParamNames.ChapterString, Number(chapter)),
            new AnalyticsParam(AnalyticsParamNames.HeroTypes, deck),
            new AnalyticsParam(AnalyticsParamNames.TryCountString, Number(tryCount)),
            new AnalyticsParam(AnalyticsParamNames.ClearCount, LocalPlayCounters.GetChapterClearCount(chapter)),
        ]);
        if (tryCount == 0)
        {
            analytics?.LogEvent(AnalyticsEventNames.ChapterStartFirst, [new AnalyticsParam(AnalyticsParamNames.ChapterString, Number(chapter))]);
        }
    }
}

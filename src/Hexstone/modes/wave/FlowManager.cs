using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Modes.Wave;

/// <summary>
/// One Wave game: a countdown, then waves of 20 seconds that follow one another whatever is still alive, a boss
/// every tenth wave with 60 seconds to remove it and a break after it. The game is lost when the enemies alive
/// reach the limit or a boss timer runs out, and won with the boss of the chapter's last wave.
/// </summary>
public class FlowManager : Battle.Frame.FlowManager
{
    public const int ReadyCountdown = 5;
    public const int TutorialReadyCountdown = 3;
    public const float TutorialForceSummonSeconds = 0.1f;
    public const int GateCountdownSecond = 5;
    public const int BossBreakSeconds = 10;
    public const int TutorialBossBreakSeconds = 6;
    public const float GameOverDelaySeconds = 0.5f;

    /// <summary>Where the stone stands on screen when the scene was loaded without a stone position.</summary>
    public static readonly Vector2 CameraFirstViewportPoint = new(0.5f, 0.56f);

    private int chapter;
    private int dataChapter = 1;
    private int wave = 1;
    private bool isWaveLimitReached;
    private int waveRemainTime;
    private bool isResultShown;
    private CancellationTokenSource? waveTokenSource;

    public int GetWave() => wave;

    public int GetWaveRemainTime() => waveRemainTime;

    public bool IsWaveLimitReached() => isWaveLimitReached;

    public override int GetChapter() => chapter;

    /// <summary>
    /// The chapter whose waves are played: the game's own, or the first chapter for a game whose chapter has no
    /// rows in the tables (the tutorial game's chapter 0).
    /// </summary>
    public int GetDataChapter() => dataChapter;

    public override int GetChapterIndex() => Math.Clamp(chapter - 1, 0, GameConstants.NormalChapterCount - 1);

    public override Sprite? GetChapterSprite() => Battle.Frame.ManagerTable.GetResourceManager()?.GetIndexedSprite(chapter);

    public override void StartPlay()
    {
        SetGameSpeed(gameSpeedStep);
        GameUtil.ResetCancellation(ref waveTokenSource);
        ReadyGame(waveTokenSource!.Token).Forget();
    }

    /// <summary>
    /// Opens the result with what the game pays, once a game. A win or a loss has stopped the waves and cleared the
    /// path before; leaving from the pause stops them here, so nothing spawns or ends the game behind the result.
    /// </summary>
    public override void ShowResult(bool isClear, bool isForceExit)
    {
        if (isResultShown)
        {
            return;
        }

        isResultShown = true;
        if (isForceExit)
        {
            StopWaves();
        }

        ManagerTable.GetEnemyManager()?.CancelAll();
        (isGameClear, isGameOver) = (isClear, !isClear);
        var tutorial = WaveTutorial.IsRunning();
        var args = new WaveGameResultPopUpArgs(isClear, isForceExit, chapter, WaveRewards.GetExpReward(chapter, wave, isClear, tutorial))
        {
            wave = wave,
            rewardList = WaveRewards.BuildRewards(chapter, wave, isClear, tutorial),
        };
        ManagerTable.GetUIManager()?.OpenPopUp<WaveGameResultPopUp>(args);
    }

    /// <summary>A Wave game keeps no saved run, so a reroll is only counted.</summary>
    public override void OnSelectionRerolled() => selectionRerolledCount++;

    /// <summary>The last boss or boss piece is gone: the chapter is won, or the break before the next wave starts.</summary>
    public void NextWave()
    {
        var lastWave = GlobalManagerTable.DataManager?.chapterDataTable.GetValueOrDefault(dataChapter)?.stageCount ?? 0;
        var tutorial = WaveTutorial.Active();
        var tutorialDone = tutorial?.IsStepPassed(WaveTutorialStep.LegendarySummonClickButton) == true;
        if (tutorialDone || wave == lastWave)
        {
            GameUtil.Cancel(waveTokenSource);
            SetGameSpeed(0);
            ManagerTable.GetEnemyManager()?.ClearAllEnemies();
            ShowResult(true, false);
            Panel()?.ShowBossTimer(false);
            return;
        }

        // Every boss of the tutorial game stands for its wave, whenever it falls: a boss removed early must not
        // leave its timer running out over an empty path.
        if (tutorial is not null || WaveData.IsBossWave(wave))
        {
            GameUtil.ResetCancellation(ref waveTokenSource);
            wave++;
            ClearBoss(wave, waveTokenSource!.Token).Forget();
        }
    }

    /// <summary>Ends the game lost: the alive limit was reached, or a boss timer ran out.</summary>
    public void GameOver(bool isEnemyCountOver) => Lose(isEnemyCountOver).Forget();

    public void ShowLostResult() => ShowResult(false, false);

    public void OnSceneLoaded()
    {
        CameraController?.MoveToPlayView();
        var board = Battle.Frame.ManagerTable.GetHeroManager();
        board?.GetStone()?.OnSceneReady();
        board?.ShowAllSockets();
        ManagerTable.GetUIManager()?.SetPlayHudVisible(true);
    }

    public void OnSceneLoadedWithoutStone()
    {
        // The viewport point counts up from the bottom; the screen's view counts down from the top.
        var screen = RenderSystem.Current.ViewSize;
        CameraController?.AlignStoneToScreenPoint(new Vector2(CameraFirstViewportPoint.X * screen.X,
            (1f - CameraFirstViewportPoint.Y) * screen.Y));

        OnSceneLoaded();
    }

    public void OnCameraFirstPosition(Vector2 screenPoint) => CameraController?.AlignStoneToScreenPoint(screenPoint);

    protected override void RegisterEvents()
    {
        EventHandlers.On(GlobalEventType.CompletedInGameSceneLoad, OnSceneLoaded);
        EventHandlers.On(GlobalEventType.CompletedInGameSceneLoadWithoutStone, OnSceneLoadedWithoutStone);
        EventHandlers.On<Vector3>(GlobalEventType.SetInGameCameraFirstPos, point => OnCameraFirstPosition(new Vector2(point.X, point.Y)));
    }

    protected override void OnSceneStart() => SceneStart().Forget();

    protected override void OnSceneEnd()
    {
        base.OnSceneEnd();
        GameUtil.CancelAndDispose(ref waveTokenSource);
    }

    private static WaveInfoPanel? Panel() => ManagerTable.GetUIManager()?.WaveInfoPanel;

    private static WaveSpawner? Spawner() => ManagerTable.GetUIManager()?.Spawner;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private async Task SceneStart()
    {
        SubscribeEvents();
        gameSpeedStep = 0;
        chapter = GlobalManagerTable.GameManager?.GetChapter() ?? 0;
        dataChapter = GlobalManagerTable.DataManager is { } data && data.waveDataTable.ContainsKey(chapter)
            && data.chapterDataTable.ContainsKey(chapter) ? chapter : 1;
        wave = 1;
        MapCreator?.CreateMap();
        (isGameOver, isGameClear, isResultShown) = (false, false, false);
        Panel()?.ShowWave(1);
        Battle.Frame.ManagerTable.GetHeroManager()?.SetUp(false);
        StartPlay();
        await GameTask.Delay(0.1f, ct: DestroyCancellationToken);
        OnSceneLoaded();
        LogStart();
    }

    private void LogStart()
    {
        var analytics = GlobalManagerTable.AnalyticsManager;
        if (WaveTutorial.IsRunning())
        {
            analytics?.LogEvent(AnalyticsEventNames.WaveTutorialStart);
            return;
        }

        if (BattleSave.User?.GetProfile().IsNoAds() == false)
        {
            analytics?.LogEvent(AnalyticsEventNames.AdImpression, [new AnalyticsParam(AnalyticsParamNames.AdsType, "BannerAds")]);
            GlobalManagerTable.AdManager?.ShowBanner();
        }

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
            analytics?.LogEvent(AnalyticsEventNames.ChapterStartFirst,
                [new AnalyticsParam(AnalyticsParamNames.ChapterString, Number(chapter))]);
        }

        LocalPlayCounters.AddChapterTry(chapter);
    }

    private async Task ReadyGame(CancellationToken token)
    {
        wave = 1;
        isWaveLimitReached = false;
        Panel()?.ShowWave(1);
        await GameTask.Delay(1f, ct: token);
        var first = WaveTutorial.IsRunning() ? TutorialReadyCountdown : ReadyCountdown;
        Spawner()?.ShowSpawner(first);
        for (var countdown = first; countdown > 0; countdown--)
        {
            Panel()?.SetTimer(countdown);
            await GameTask.Delay(1f, ct: token);
        }

        if (WaveTutorial.Active() is { } tutorial)
        {
            // A player who has not summoned yet is stopped and shown the summon button once more.
            if (tutorial.IsStepAhead(WaveTutorialStep.ForceSummon))
            {
                tutorial.CompleteStepIfCurrent(WaveTutorialStep.FirstSummon, true);
                await GameTask.Delay(TutorialForceSummonSeconds, ignoreTimeScale: true, ct: token);
            }
            else
            {
                tutorial.CompleteStepIfCurrent(WaveTutorialStep.ForceSummon, false);
            }
        }

        StartWave(wave, token).Forget();
    }

    private async Task StartWave(int w, CancellationToken token)
    {
        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.WaveStart,
        [
            new AnalyticsParam(AnalyticsParamNames.ChapterString, Number(chapter)),
            new AnalyticsParam(AnalyticsParamNames.WaveString, Number(w)),
            new AnalyticsParam(AnalyticsParamNames.TryCountString, Number(LocalPlayCounters.GetChapterTryCount(chapter))),
            new AnalyticsParam(AnalyticsParamNames.ClearCount, LocalPlayCounters.GetChapterClearCount(chapter)),
        ]);
        var ui = ManagerTable.GetUIManager();
        var panel = Panel();
        panel?.ShowWave(w);
        var bossWave = WaveData.IsBossWave(w);
        if (WaveTutorial.Active() is { } tutorial && tutorial.IsStepPassed(WaveTutorialStep.FullHero))
        {
            // Once the board has been explained, every wave of the tutorial is its boss.
            bossWave = true;
            tutorial.ShowStepIfCurrent(WaveTutorialStep.AppearBoss);
            ManagerTable.GetEnemyManager()?.SpawnBoss(chapter);
        }
        else
        {
            ManagerTable.GetEnemyManager()?.CreateEnemy(dataChapter, w, GameConstants.WaveSpawnInterval);
        }

        waveRemainTime = bossWave ? GameConstants.BossWaveTime : GameConstants.WaveTime;
        if (bossWave)
        {
            panel?.ShowBossTimer(true);
            panel?.SetBossTimer(waveRemainTime);
            ui?.BossStartPanel?.SetUp(w, ManagerTable.GetEnemyManager()?.GetBossType() ?? BossType.NotBoss);
            ui?.BossStartPanel?.Show();
        }
        else
        {
            ui?.WaveStartPanel?.SetWave(w);
            ui?.WaveStartPanel?.Show();
        }

        while (waveRemainTime > 0)
        {
            if (bossWave)
            {
                panel?.SetBossTimer(waveRemainTime);
                if (waveRemainTime == GameConstants.BossWarningTime)
                {
                    ui?.WarningBossPanel?.Prepare();
                    ui?.WarningBossPanel?.Show();
                }
            }
            else if (waveRemainTime == GateCountdownSecond)
            {
                Spawner()?.ShowSpawner(GateCountdownSecond);
            }

            panel?.SetTimer(waveRemainTime);
            await GameTask.Delay(1f, ct: token);
            waveRemainTime--;
        }

        panel?.SetTimer(waveRemainTime);
        if (bossWave)
        {
            panel?.SetBossTimer(waveRemainTime);
            GameOver(false);
        }
        else if (w >= GameConstants.WaveLastWave)
        {
            isWaveLimitReached = true;
        }
        else
        {
            Spawner()?.HideTimer();
            wave++;
            StartWave(wave, token).Forget();
        }
    }

    private async Task ClearBoss(int w, CancellationToken token)
    {
        var panel = Panel();
        panel?.ShowBossTimer(false);
        panel?.ShowWave(w);
        for (var rest = WaveTutorial.IsRunning() ? TutorialBossBreakSeconds : BossBreakSeconds; rest > 0; rest--)
        {
            if (rest == GateCountdownSecond)
            {
                Spawner()?.ShowSpawner(GateCountdownSecond);
            }

            panel?.SetTimer(rest);
            await GameTask.Delay(1f, ct: token);
        }

        StartWave(w, token).Forget();
    }

    /// <summary>No wave task, spawn or summon goes on, the path is empty and the game runs at its plain speed.</summary>
    private void StopWaves()
    {
        GameUtil.Cancel(waveTokenSource);
        StopAllRoutines();
        SetGameSpeed(0);
        ManagerTable.GetEnemyManager()?.ClearAllEnemies();
        ManagerTable.GetUIManager()?.WaveStartPanel?.Hide();
    }

    private async Task Lose(bool isEnemyCountOver)
    {
        if (isGameOver || isResultShown)
        {
            return;
        }

        isGameOver = true;
        StopWaves();
        if (WaveTutorial.Active() is { } tutorial)
        {
            tutorial.ShowDeadTutorial();
            return;
        }

        await GameTask.Delay(GameOverDelaySeconds, ct: DestroyCancellationToken);
        if (isResultShown)
        {
            return;
        }

        var enemies = ManagerTable.GetEnemyManager();
        var bossType = GlobalManagerTable.DataManager?.waveDataTable.GetValueOrDefault(dataChapter) is { } data && WaveData.IsBossWave(wave)
            ? data.GetSpawnData(wave, 0).bossType
            : BossType.NotBoss;
        ManagerTable.GetUIManager()?.OpenPopUp<WaveGameEndPopUp>(
            new WaveGameEndPopUpArgs(isEnemyCountOver, enemies?.GetAliveLimit() ?? GameConstants.WaveEnemyLimit, bossType, ShowLostResult));
    }
}

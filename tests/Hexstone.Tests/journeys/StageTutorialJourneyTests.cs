using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;
using NormalFlowManager = Hexstone.Modes.Normal.FlowManager;
using NormalManagerTable = Hexstone.Modes.Normal.ManagerTable;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// The stage tutorial of a Normal game reached as the game reaches it: the lobby's offer to continue an interrupted
/// run, for a player who has won the Wave game but not yet done the lobby's socket tutorial. A simple player then
/// does what every bubble asks, with taps and drags only, until the tutorial's last step has passed.
/// </summary>
public sealed class StageTutorialJourneyTests : JourneyFixture
{
    private static TutorialManager Tutorial =>
        NormalManagerTable.GetTutorialManager() ?? throw new Xunit.Sdk.XunitException("the Normal scene has no stage tutorial");

    private static NormalFlowManager Flow =>
        NormalManagerTable.GetFlowManager() ?? throw new Xunit.Sdk.XunitException("the Normal scene has no flow");

    /// <summary>
    /// A first launch up to the guided Wave game; then the Wave win is recorded, and a run of an earlier build is left
    /// on the device (no lobby path starts a Normal run, so only a left-over run leads into this scene).
    /// </summary>
    private void ReachTheLobbyWithAnInterruptedRun()
    {
        StartGame();
        PlayUntilScene(SceneNames.InGameWave);
        var user = GlobalManagerTable.DataManager!.UserData;
        var saved = false;
        user.GetProfile().SetCompletedWaveGameTutorial(true, () => saved = true, true);
        StepUntilInRealTime(() => saved, "the Wave win was saved");
        var deck = user.GetDeckList().GetDecks()[user.GetProfile().GetNowDeckIndex()].heroTypeList;
        user.GetOngoingGame().Capture(1, 3, false, 3, 0, 2, deck, [.. user.GetSocketBoard().GetSockets().Values], new Dictionary<Vector2, HeroType>());

        QuitAndRelaunch();
        PlayUntilScene(SceneNames.Lobby);
    }

    /// <summary>The shown step's panel once its words are written out, or none while nothing waits for the player.</summary>
    private static GameObject? WaitingPanel()
    {
        var tutorial = Tutorial;
        if (tutorial.IsPresenting() || !tutorial.IsStepShowing() || tutorial.CurrentStep >= tutorial.TutorialSetList.Count)
        {
            return null;
        }

        var panel = tutorial.TutorialSetList[tutorial.CurrentStep].TutorialPanel;
        return panel is { ActiveInHierarchy: true } ? panel : null;
    }

    /// <summary>Drags one hero of the board's first pair onto the other.</summary>
    private void DragAPair()
    {
        var board = Hexstone.Battle.Frame.ManagerTable.GetHeroManager()!;
        var pair = board.GetHeroesByCell().Values.GroupBy(h => h.GetHeroType()).First(g => g.Count() > 1).Take(2).ToArray();
        DragWorld(pair[0].Transform.Position, pair[1].Transform.Position, 12);
    }

    /// <summary>
    /// One move of a player who reads each bubble and does what it asks; between bubbles, plays the next stage once
    /// its button has slid in, and while a stage runs spends the summons it has beyond one, keeping one for the next
    /// bubble that asks for a summon.
    /// </summary>
    private void ActOnce(List<StageTutorialStep> seen)
    {
        var tutorial = Tutorial;
        if (tutorial.DeadTutorialSet.TutorialPanel is { ActiveInHierarchy: true } && !tutorial.IsPresenting())
        {
            Tap("NextButton");
            return;
        }

        if (WaitingPanel() is not { } panel)
        {
            var free = !tutorial.IsStepShowing() && tutorial.TouchCover is not { ActiveInHierarchy: true } && !Flow.IsGameOver()
                && GameObject.FindObjectOfType<Hexstone.Modes.Normal.SelectEffectPopUp>() is not { IsOpen: true };
            if (free && !Flow.IsStageRunning && Shown<Button>("PlayButton") is { } play && IsOnScreen(play))
            {
                Tap(play);
            }
            else if (free && Flow.IsStageRunning && Hexstone.Battle.Frame.ManagerTable.GetHeroManager() is { } board && board.GetSummonCount() > 1
                && !board.IsBoardFull())
            {
                Tap("CreateHeroButton");
            }

            return;
        }

        var step = (StageTutorialStep)tutorial.CurrentStep;
        if (seen.Count == 0 || seen[^1] != step)
        {
            seen.Add(step);
        }

        switch (step)
        {
            case StageTutorialStep.Summon or StageTutorialStep.RepeatSummon1 or StageTutorialStep.RepeatSummon2
                or StageTutorialStep.RepeatSummon3 or StageTutorialStep.RepeatSummon4:
                Tap("CreateHeroButton");
                Play(0.6f);
                break;
            case StageTutorialStep.StartStage or StageTutorialStep.RepeatStart1 or StageTutorialStep.RepeatStart2
                or StageTutorialStep.FullHeroStart or StageTutorialStep.RepeatStart3:
                Tap("PlayButton");
                break;
            case StageTutorialStep.SelectEffect:
                PlayUntil(() => Shown<Button>("Card0") is not null, "the effect card came");
                Play(0.5f);
                Tap("Card0");
                break;
            case StageTutorialStep.FullHeroDescription or StageTutorialStep.StoneLevelUpDescription:
                Tap(panel.GetComponentInChildren<Button>()!);
                break;
            case StageTutorialStep.Merge:
                DragAPair();
                break;
        }
    }

    [Fact]
    public void A_player_who_continues_the_offered_run_plays_the_stage_tutorial_through_with_taps_and_drags()
    {
        ReachTheLobbyWithAnInterruptedRun();
        PlayUntil(() => Shown<Button>("ContinueGameButton") is not null, "the lobby offered to continue the run");
        Play(1f);
        Tap("ContinueGameButton");
        PlayUntilScene(SceneNames.InGameNormal);
        Assert.Equal(0, Flow.GetChapter());
        PlayUntil(() => WaitingPanel() is not null, "the first bubble waits for the player");

        var seen = new List<StageTutorialStep>();
        StepUntil(() =>
        {
            ActOnce(seen);
            return Tutorial.CurrentStep > (int)StageTutorialStep.RepeatStart3;
        }, () => "the stage tutorial never passed its last step; steps seen: " + string.Join(", ", seen), 900f);

        Assert.Equal(Enum.GetValues<StageTutorialStep>().Where(s => s is >= StageTutorialStep.Summon and <= StageTutorialStep.RepeatStart3), seen);
        Assert.True(Flow.IsStageRunning);
    }
}

using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Modes.Wave;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>The guided first Wave game, played from the first launch with taps and drags, up to the lobby.</summary>
public sealed class WaveTutorialJourneyTests : JourneyFixture
{
    private const float Tick = 0.1f;
    private const float GameLimitSeconds = 900f;
    private readonly List<string> refusals = [];

    private static TutorialManager Tutorial => Hexstone.Modes.Wave.ManagerTable.GetTutorialManager()!;

    private static Hexstone.Modes.Wave.HeroManager Board => Hexstone.Modes.Wave.ManagerTable.GetHeroManager()!;

    private static Hexstone.Modes.Wave.UIManager Hud => Hexstone.Modes.Wave.ManagerTable.GetUIManager()!;

    private static WaveTutorialStep Step => (WaveTutorialStep)Tutorial.CurrentStep;

    /// <summary>The step's bubble is up and its words are out.</summary>
    private static bool IsBubbleRead => Tutorial.IsStepShowing() && !Tutorial.IsPresenting();

    private static bool IsAsking(params WaveTutorialStep[] steps) => steps.Contains(Step) && IsBubbleRead;

    private static Button? ShownNext => Shown<Button>("NextButton");

    private void EnterTheTutorial()
    {
        StartGame();
        PlayUntilScene(SceneNames.InGameWave);
        PlayUntil(() => IsAsking(WaveTutorialStep.FirstSummon), "the first bubble asks for a summon");
    }

    private bool TrySummon()
    {
        if (Board.GetSummonCount() == 0 || Board.IsBoardFull() || Hud.CreateHeroButton is not { } summon || !CanTap(summon))
        {
            return false;
        }

        var before = Board.GetTotalSummonCount();
        Tap(summon);
        return Board.GetTotalSummonCount() > before;
    }

    /// <summary>Drags one of the first two plain heroes of a kind onto the other, if the board has such a pair.</summary>
    private bool TryMerge()
    {
        var pair = Board.GetHeroesByCell().Values
            .Where(h => h.GetHeroData().gradeType != GradeType.Legendary)
            .GroupBy(h => h.GetHeroData().heroType)
            .FirstOrDefault(g => g.Count() > 1)?.Take(2).ToList();
        if (pair is null)
        {
            return false;
        }

        var level = Board.GetLevel();
        DragWorld(pair[0].Transform.Position, pair[1].Transform.Position);
        if (Hud.GetPopUp<ToastMessagePopUp>() is { GameObject.ActiveSelf: true, ContentText.Value: var said })
        {
            refusals.Add(said);
        }

        Play(Hexstone.Battle.Board.HeroManager.HeroShowDuration + Tick);
        return Board.GetLevel() > level;
    }

    private bool TryTap(Component? widget)
    {
        if (widget is null || !CanTap(widget))
        {
            return false;
        }

        Tap(widget);
        return true;
    }

    /// <summary>The pop-ups the tutorial leads into: the effect choice and the legendary summon.</summary>
    private bool TryPopUps()
    {
        if (Hud.GetPopUp<Hexstone.Modes.Wave.SelectEffectPopUp>() is { IsOpen: true } choice)
        {
            return TryTap(choice.SelectionElementList.Select(c => c.SelectButton).FirstOrDefault(b => b is { GameObject.ActiveInHierarchy: true }));
        }

        if (Hud.GetPopUp<SelectLegendaryHeroPopUp>() is { IsOpen: true } legendary)
        {
            return IsAsking(WaveTutorialStep.LegendarySummonClickButton) || Tutorial.IsStepPassed(WaveTutorialStep.LegendarySummonClickButton)
                ? TryTap(legendary.SummonButton)
                : TryTap(legendary.LegendaryHeroElementDict.Values.Select(e => e.ElementButton).FirstOrDefault(b => b is { GameObject.ActiveInHierarchy: true }));
        }

        return false;
    }

    /// <summary>One move of a player who reads every bubble to its end and then does what it asks, and only that.</summary>
    private void FollowTheBubble()
    {
        if (TryPopUps())
        {
            return;
        }

        if (IsBubbleRead && TryTap(ShownNext))
        {
            return;
        }

        var fillTheBoard = Step == WaveTutorialStep.FullHero && !Board.IsBoardFull();
        if (fillTheBoard || IsAsking(WaveTutorialStep.FirstSummon, WaveTutorialStep.ForceSummon, WaveTutorialStep.AdditionalSummon1,
                WaveTutorialStep.AdditionalSummon2, WaveTutorialStep.AdditionalSummon3, WaveTutorialStep.AdditionalSummon4))
        {
            TrySummon();
            return;
        }

        if (IsAsking(WaveTutorialStep.Merge, WaveTutorialStep.AdditionalMerge1, WaveTutorialStep.AdditionalMerge2, WaveTutorialStep.AdditionalMerge3,
                WaveTutorialStep.AdditionalMerge4, WaveTutorialStep.MergeForLegendarySummon))
        {
            TryMerge();
            return;
        }

        if (IsAsking(WaveTutorialStep.LegendarySummonDescription))
        {
            TryTap(Hud.CreateLegendaryHeroButton);
            return;
        }

        // Between the bubbles that ask for something, an empty socket is filled so the board keeps up with the boss.
        if (Step is WaveTutorialStep.SelectEffect or WaveTutorialStep.MergeForLegendarySummon || Tutorial.IsStepPassed(WaveTutorialStep.LegendarySummonClickButton))
        {
            TrySummon();
        }
    }

    /// <summary>One move of a player who never waits: summon, merge and press next at every chance, bubble or not.</summary>
    private void ActAtEveryChance()
    {
        if (TryPopUps() || TryTap(ShownNext) || TrySummon())
        {
            return;
        }

        if (Step >= WaveTutorialStep.LegendarySummonDescription && Board.GetLegendarySummonCount() > 0 && TryTap(Hud.CreateLegendaryHeroButton))
        {
            return;
        }

        // Past the last bubble there is nothing left to hurry: merges only make room for the next summon.
        if (!Tutorial.IsStepPassed(WaveTutorialStep.LegendarySummonClickButton) || (Board.IsBoardFull() && Board.GetSummonCount() > 0))
        {
            TryMerge();
        }
    }

    private static bool IsWon => Hud.GetPopUp<WaveGameResultPopUp>() is { IsOpen: true };

    private static bool IsLost => Tutorial.DeadTutorialSet.TutorialPanel!.ActiveSelf;

    /// <summary>Where the game stands, for the failure messages.</summary>
    private static string Where =>
        $"{Step} (showing {Tutorial.IsStepShowing()}, presenting {Tutorial.IsPresenting()}), {Board.GetSummonCount()} summons, "
        + $"{Board.GetHeroesByCell().Count} heroes, level {Board.GetLevel()}, wave {Hexstone.Modes.Wave.ManagerTable.GetFlowManager()!.GetWave()}, "
        + $"time scale {Time.TimeScale}";

    private void PlayTheGame(Action move)
    {
        StepUntil(() =>
        {
            if (!IsWon && !IsLost)
            {
                move();
            }

            return IsWon || IsLost;
        }, () => $"the tutorial game never ended; it stands at {Where}", GameLimitSeconds);
        Assert.False(IsLost, $"the tutorial game was lost at {Where}");
    }

    private void WinAndGoToTheLobby()
    {
        Assert.True(Tutorial.IsStepPassed(WaveTutorialStep.LegendarySummonClickButton), $"the game ended with the tutorial at {Where}");
        var result = Hud.GetPopUp<WaveGameResultPopUp>()!;
        StepUntilInRealTime(() => result.GoLobbyButton is { Interactable: true } go && CanTap(go), "the result offers the way to the lobby");
        Tap(result.GoLobbyButton!);
        PlayUntilScene(SceneNames.Lobby);
        Assert.True(GlobalManagerTable.DataManager!.UserData.GetProfile().IsCompletedWaveGameTutorial());
    }

    [Fact]
    public void A_new_player_who_follows_every_bubble_wins_the_tutorial_game_and_reaches_the_lobby()
    {
        EnterTheTutorial();

        PlayTheGame(FollowTheBubble);

        WinAndGoToTheLobby();
    }

    [Fact]
    public void An_impatient_player_who_summons_merges_and_presses_next_at_every_chance_still_completes_the_tutorial()
    {
        EnterTheTutorial();

        PlayTheGame(ActAtEveryChance);

        // The merges tried before the merge step were refused with a word of why, never in silence.
        Assert.Contains(GlobalManagerTable.LocalizationManager!.GetWord(WaveTutorialBuilder.WordOf("MergeLocked")), refusals);
        WinAndGoToTheLobby();
    }

    [Fact]
    public void A_player_who_loses_the_tutorial_game_tries_again_and_wins_the_second_one()
    {
        EnterTheTutorial();
        Assert.True(TrySummon());

        // Only the warning's next button, never another summon: the enemies pile up to the limit.
        PlayUntil(() =>
        {
            if (IsBubbleRead)
            {
                TryTap(ShownNext);
            }

            return Tutorial.DeadTutorialSet.TutorialPanel!.ActiveSelf && !Tutorial.IsPresenting();
        }, "the tutorial game is lost to the crowd", 300f);
        var lost = Tutorial;
        Tap(Visible<Button>("NextButton"));
        PlayUntil(() => lost.IsDestroyed, "the tutorial game starts over", 10f);
        PlayUntil(() => IsAsking(WaveTutorialStep.FirstSummon), "the second game asks for the first summon again");
        Assert.True(Board.GetSummonCount() > 0);
        Assert.Equal(0, Board.GetTotalSummonCount());

        PlayTheGame(FollowTheBubble);

        WinAndGoToTheLobby();
    }
}

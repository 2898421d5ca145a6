/*
 * Walks the stage tutorial inside the real Normal scene and checks how each step holds back or
 * lets through the player's actions. The constructor loads chapter 0 with the socket tutorial
 * unfinished and finds the tutorial manager, whose current step the flow, the board and the back
 * collider obey. Tests move to a step, act and look at the step that follows. An action can pass a
 * step only after its words are written out, so Settle has to come between a step change and the
 * next action.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Normal;
using Hexstone.Tests.Battle.Frame;
using NormalFlowManager = Hexstone.Modes.Normal.FlowManager;
using NormalHeroManager = Hexstone.Modes.Normal.HeroManager;
using NormalSocketBackCollider = Hexstone.Modes.Normal.SocketBackCollider;

namespace Hexstone.Tests.Modes.Normal;

/// <summary>The stage tutorial in the Normal scene: its scripted summons, the held-back play, the explanations' buttons and the free restart.</summary>
public sealed class NormalTutorialTests : BattleFrameFixture
{
    /// <summary>
    /// Collects just the two events by which the board lets go: the stone panel closing and a held
    /// hero being put down. A press that was ignored leaves it empty.
    /// </summary>
    private readonly List<GlobalEventType> closes = [];
    private BattleScene battle = null!;
    private TutorialManager tutorial = null!;

    public NormalTutorialTests()
    {
        User.GetProfile().Load(new JsonObject { ["isCompletedSocketTutorial"] = false });
        Events.Subscribe([GlobalEventType.InactiveInGameStoneInfoPanel, GlobalEventType.PickDownHero], (type, _, _) => closes.Add(type));
        // The chapter and the profile flag must be in place before the load, because the scene
        // takes its tutorial state from them.
        Global.AddComponent<GlobalGameManager>().SetChapter(0);
        LoadScene("normal-tutorial", () => battle = NormalSceneBuilder.BuildBattle());
        tutorial = GameObject.FindObjectOfType<TutorialManager_Stage>()!;
        Settle();
    }

    private NormalFlowManager Flow => (NormalFlowManager)battle.Flow;

    private NormalHeroManager Board => (NormalHeroManager)battle.Board;

    private NormalSocketBackCollider BackCollider => battle.Board.GetComponentInChildren<NormalSocketBackCollider>()!;

    /// <summary>Steps on until the shown step's words are written out, so that its action can pass it.</summary>
    private void Settle() => StepUntil(() => !tutorial.IsPresenting(), "the step's words were never written out", 10f);

    /// <summary>
    /// Compares with less-than because completing a step may skip others, and waiting for an exact
    /// match could then loop forever. A tutorial already at or past the step is left alone.
    /// </summary>
    private void AdvanceTo(StageTutorialStep step)
    {
        while (tutorial.CurrentStep < (int)step)
        {
            tutorial.CompleteCurrentStep();
            Host.StepSeconds(0.3f);
        }
    }

    /// <summary>
    /// The button is made outside the tutorial's panels, so it can be pressed at any time. Its step
    /// names the explanation it belongs to, which lets a test press one that is already out of
    /// date.
    /// </summary>
    private static TutorialNext_Stage NextButton(StageTutorialStep step)
    {
        var button = new GameObject("next").AddComponent<TutorialNext_Stage>();
        button.NextTutorialStep = step;
        return button;
    }

    [Fact]
    public void Play_waits_for_the_first_summon_which_the_script_puts_beside_the_stone_as_an_iron_hero()
    {
        Assert.True(tutorial.IsCurrentStep(StageTutorialStep.Summon));
        // Refused because the board is still empty and the tutorial waits for a summon; the same
        // call succeeds further down once the next step is shown.
        Flow.StartPlay();
        Assert.False(Flow.IsStageRunning);

        Board.AddSummonCountNow(false, 1);
        Board.Summon();

        var hero = Assert.Single(Board.GetHeroesByCell());
        Assert.Equal(new Vector2(2, 3), hero.Key);
        Assert.Equal(HeroType.Iron, hero.Value.GetHeroType());
        // Counts the scripted summons used so far, which selects the hero and cell of the next
        // one.
        Assert.Equal(1, Board.GetTutorialSummonIndex());
        Assert.True(tutorial.IsCurrentStep(StageTutorialStep.StartStage));
        Settle();

        Flow.StartPlay();
        Assert.True(Flow.IsStageRunning);
        Assert.True(tutorial.IsCurrentStep(StageTutorialStep.RepeatSummon1));
    }

    /// <summary>
    /// The press counts for nothing while the explanation is up, so no event is raised. The button
    /// moves the tutorial on and closes the stone panel, and from then on a press puts down a held
    /// hero again.
    /// </summary>
    [Fact]
    public void A_press_on_the_empty_board_is_ignored_while_the_full_board_is_explained_and_works_again_after_its_button()
    {
        AdvanceTo(StageTutorialStep.FullHeroDescription);
        BackCollider.OnPressed();
        Assert.Empty(closes);

        NextButton(StageTutorialStep.FullHeroDescription).OnNext();
        Assert.True(tutorial.IsCurrentStep(StageTutorialStep.FullHeroStart));
        Assert.Equal([GlobalEventType.InactiveInGameStoneInfoPanel], closes);

        BackCollider.OnPressed();
        Assert.Contains(GlobalEventType.PickDownHero, closes);
    }

    [Theory]
    [InlineData(0, StageTutorialStep.RepeatStart3)]
    [InlineData(2, StageTutorialStep.RepeatSummon4)]
    public void The_stone_explanations_button_skips_the_last_summon_step_when_no_summon_is_left(int summons, StageTutorialStep after)
    {
        AdvanceTo(StageTutorialStep.StoneLevelUpDescription);
        var left = Board.GetSummonCount();
        // The difference sets the count to exactly the row's number, whatever the steps before it
        // granted; it is negative when summons have to be taken away.
        Board.AddSummonCountNow(false, summons - left);

        NextButton(StageTutorialStep.StoneLevelUpDescription).OnNext();

        // With none left, the step that asks for a summon could never be passed, so the tutorial
        // goes directly to RepeatStart3. With two left it stops at RepeatSummon4 first.
        Assert.Equal((int)after, tutorial.CurrentStep);
    }

    [Fact]
    public void A_button_whose_step_has_passed_still_puts_the_board_back_and_closes_the_stone_panel()
    {
        AdvanceTo(StageTutorialStep.Merge);

        // The tutorial has moved beyond this button's step, so the press must not advance it
        // again, yet the stone panel still has to close.
        NextButton(StageTutorialStep.FullHeroDescription).OnNext();

        Assert.True(tutorial.IsCurrentStep(StageTutorialStep.Merge));
        Assert.Equal([GlobalEventType.InactiveInGameStoneInfoPanel], closes);
    }

    [Fact]
    public void Losing_in_the_tutorial_shows_the_defeat_panel_and_its_confirm_gives_the_stage_again_with_summons_to_fill_the_board()
    {
        AdvanceTo(StageTutorialStep.RepeatStart1);
        Flow.StartPlay();
        Host.Step();
        // More damage than a run has hearts, so the loss is certain. The tutorial answers it with
        // its own panel, which is why the revive offer must stay closed.
        Flow.PlayerDamaged(5);
        Settle();
        Assert.True(Flow.IsGameOver());
        Assert.True(tutorial.DeadTutorialSet.TutorialPanel!.ActiveSelf);
        Assert.False(battle.Hud.GetPopUp<RevivePopUp>()!.IsOpen);

        tutorial.DeadTutorialSet.TutorialPanel.GetComponentInChildren<TutorialDeadConfirm_Stage>()!.OnNext();
        Host.StepSeconds(1f);

        Assert.False(tutorial.DeadTutorialSet.TutorialPanel.ActiveSelf);
        Assert.False(Flow.IsGameOver());
        Assert.Equal(3, Flow.HeartCount);
        // The player gets one summon for each socket without a hero, enough to fill the board. The
        // restarted tutorial stage is not saved.
        Assert.Equal(Board.GetSocketsByCell().Count - Board.GetHeroesByCell().Count, Board.GetSummonCount());
        Assert.False(OngoingGame.HasSaved());
    }

    /// <summary>
    /// After two summons the board still has room, so the pick leads to RepeatSummon3. After six it
    /// is full, and that step is passed over in favour of FullHeroDescription.
    /// </summary>
    [Theory]
    [InlineData(2, StageTutorialStep.RepeatSummon3)]
    [InlineData(6, StageTutorialStep.FullHeroDescription)]
    public void The_tutorials_choice_offers_summons_and_a_board_already_full_passes_the_fill_the_board_step(int heroes, StageTutorialStep after)
    {
        for (var i = 0; i < heroes; i++)
        {
            Board.SummonRandomHero(Vector2.Zero, false);
        }

        AdvanceTo(StageTutorialStep.SelectEffect);
        var choice = battle.Hud.GetPopUp<Hexstone.Modes.Normal.SelectEffectPopUp>()!;
        battle.Hud.OpenPopUp<Hexstone.Modes.Normal.SelectEffectPopUp>();
        StepUntil(() => choice.IsSelectable, "the cards never came", 10f);
        Assert.IsType<SelectionGainSummonCount>(Assert.Single(choice.Pool));
        Settle();
        // Read after the earlier steps have settled and before the click, so the difference is
        // what the card gave.
        var summons = Board.GetSummonCount();

        choice.SelectionElementList[0].SelectButton!.OnClick.Invoke();
        Settle();

        Assert.Equal((int)after, tutorial.CurrentStep);
        Assert.Equal(summons + ((SelectionGainSummonCount)choice.Pool[0]).summonCount, Board.GetSummonCount());
    }

    [Fact]
    public void A_merge_waits_until_the_tutorials_merge_step_is_shown_and_the_first_merge_then_passes_it()
    {
        for (var i = 0; i < NormalHeroManager.TutorialCells.Length; i++)
        {
            // The script picks the cell and the hero, so the position passed in has no effect and
            // the six heroes land on the tutorial's cells in order.
            Board.SummonRandomHero(Vector2.Zero, false);
        }

        var heroes = Board.GetHeroesByCell();
        Assert.Equal(NormalHeroManager.TutorialCells.Length, heroes.Count);
        // Cells 4 and 5 both receive Wind, which gives the test a pair of equal heroes to merge.
        var (dragged, target) = (heroes[NormalHeroManager.TutorialCells[4]], heroes[NormalHeroManager.TutorialCells[5]]);
        Assert.Equal(HeroType.Wind, dragged.GetHeroType());
        Assert.Equal(HeroType.Wind, target.GetHeroType());

        Board.MergeHeroes(target.GetGrid(), dragged, target);
        Assert.Equal(6, heroes.Count);
        Assert.Equal(0, Board.GetLevel());

        AdvanceTo(StageTutorialStep.Merge);
        // Reaching the step is not enough: until it has been shown, the merge is still refused and
        // all six heroes remain.
        Board.MergeHeroes(target.GetGrid(), dragged, target);
        Assert.Equal(6, heroes.Count);

        // Shows the step and lets its words finish, after which the same merge goes through. The
        // board rises to level 1 and the script index moves one past the six summons.
        tutorial.ShowCurrentStep();
        Settle();
        Board.MergeHeroes(target.GetGrid(), dragged, target);
        Host.StepSeconds(0.5f);

        Assert.Equal(1, Board.GetLevel());
        Assert.True(tutorial.IsStepPassed(StageTutorialStep.Merge));
        Assert.Equal(NormalHeroManager.TutorialCells.Length + 1, Board.GetTutorialSummonIndex());
    }
}

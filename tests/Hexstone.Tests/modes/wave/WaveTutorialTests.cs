/*
 * Plays the Wave tutorial game headless, doing what each step asks, and checks the order of steps,
 * the freezes and the way the game ends. WaitForStep carries the tests along: it runs the host in
 * tenths of a second until a step is current and fully shown. The helpers then summon, merge,
 * press a button or kill the boss, and let a little time pass so that the next step can begin.
 * Analytics events are gathered in a shared list from the constructor on. Tutorial and Board are
 * looked up at each use, so they follow the scene that is loaded.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Modes.Wave;
using Hexstone.Profile;
using Hexstone.Tests.Battle.Frame;

namespace Hexstone.Tests.Modes.Wave;

/// <summary>The first game after sign-in, played headless by a player who does what every tutorial step asks.</summary>
public sealed class WaveTutorialTests : BattleFrameFixture
{
    /// <summary>
    /// Host time, not real time: about 1200 steps of a tenth of a second before a wait gives up.
    /// </summary>
    private const float StepLimitSeconds = 120f;
    /// <summary>
    /// Events in the order they were sent. The step is null when an event has no tutorial_step
    /// parameter or its value is not text.
    /// </summary>
    private readonly List<(string Event, string? Step)> logged = [];
    private BattleScene battle = null!;

    public WaveTutorialTests()
    {
        // Set up before any scene is loaded, so the report of the first step is caught as well.
        var analytics = Global.AddComponent<GlobalAnalyticsManager>();
        analytics.MarkInitialized();
        analytics.Sink = (name, parameters) =>
            logged.Add((name, parameters.FirstOrDefault(p => p.Name == "tutorial_step")?.Value as string));
    }

    /// <summary>
    /// Asks the table every time instead of keeping a reference, because starting the tutorial over
    /// replaces the manager.
    /// </summary>
    private TutorialManager Tutorial => Hexstone.Modes.Wave.ManagerTable.GetTutorialManager()!;

    private Hexstone.Modes.Wave.HeroManager Board => (Hexstone.Modes.Wave.HeroManager)battle.Board;

    private void Load()
    {
        // Chapter 0 is set before the scene is built, as the managers take it from the global game
        // manager.
        Global.AddComponent<GlobalGameManager>().SetChapter(0);
        LoadScene("wave-tutorial", () => battle = WaveSceneBuilder.BuildBattle());
    }

    /// <summary>Plays on until the step is current and its panel is fully up.</summary>
    private void WaitForStep(WaveTutorialStep step)
    {
        for (var waited = 0f; waited < StepLimitSeconds; waited += 0.1f)
        {
            // The check comes before the step in time, so a step that is already up costs no time.
            // Being current is not enough: a step can be current before it shows, or still be on
            // its way in.
            if (Tutorial.IsCurrentStep(step) && Tutorial.IsStepShowing() && !Tutorial.IsPresenting())
            {
                // The step's number is also its index in the set list, which holds for steps from
                // zero up.
                Assert.True(Tutorial.TutorialSetList[(int)step].TutorialPanel!.ActiveSelf, $"{step} has no panel up");
                return;
            }

            Host.StepSeconds(0.1f);
        }

        Assert.Fail($"{step} never showed; the tutorial stands at {(WaveTutorialStep)Tutorial.CurrentStep}");
    }

    /// <summary>
    /// Finds the button even on a hidden panel, and requires exactly one for each step.
    /// </summary>
    private static TutorialNext_Wave NextOf(WaveTutorialStep step) =>
        GameObject.FindObjectsOfType<TutorialNext_Wave>(includeInactive: true).Single(b => b.NextTutorialStep == step);

    private void PressNext(WaveTutorialStep step)
    {
        var button = NextOf(step);
        // A player can only press what is visible, so a hidden button fails here instead of being
        // clicked.
        Assert.True(button.GameObject.ActiveInHierarchy);
        button.NextButton!.OnClick.Invoke();
        Host.StepSeconds(0.1f);
    }

    /// <summary>Summons as soon as a summon has arrived (the granted ones fly in first).</summary>
    private void SummonOnce()
    {
        for (var waited = 0f; Board.GetSummonCount() == 0 && waited < 10f; waited += 0.1f)
        {
            Host.StepSeconds(0.1f);
        }

        // The running total is compared, not the summons in hand, because the charge can add to
        // those in the meantime. If the wait above ran out with nothing to spend, the total does
        // not rise and the check fails.
        var before = Board.GetTotalSummonCount();
        Board.Summon();
        Assert.Equal(before + 1, Board.GetTotalSummonCount());
        Host.StepSeconds(0.1f);
    }

    /// <summary>Drags one of the first two plain heroes of a kind onto the other.</summary>
    private void MergeAPair()
    {
        // Takes two heroes of the first kind that occurs twice: Ice, Fire, Ice gives the two Ice
        // heroes. First throws when the board holds no pair. Legendary heroes are left out.
        var pair = Board.GetHeroesByCell()
            .Where(h => h.Value.GetHeroData().gradeType != GradeType.Legendary)
            .GroupBy(h => h.Value.GetHeroData().heroType)
            .First(g => g.Count() > 1).Take(2).ToList();
        var level = Board.GetLevel();
        Board.MergeHeroes(pair[1].Key, pair[0].Value, pair[1].Value);
        // The merged hero takes this long to appear; only then is the board level checked, which
        // every merge raises by one.
        Host.StepSeconds(Hexstone.Battle.Board.HeroManager.HeroShowDuration + 0.1f);
        Assert.Equal(level + 1, Board.GetLevel());
    }

    private void KillTheBoss()
    {
        // Single throws unless exactly one boss is alive, so callers must have waited for it to
        // appear.
        var boss = battle.Enemies.GetEnemyList().Single(e => e.IsBoss);
        boss.TakeUnrecordedDamage(1_000_000, playSound: false);
        Host.StepSeconds(0.1f);
    }

    [Fact]
    public void A_player_who_follows_every_step_finishes_the_tutorial_and_wins_the_game()
    {
        // A new player as the save makes one: the only legendary hero owned is the starting one.
        Assert.Single(SelectLegendaryHeroPopUp.OwnedLegendaries());
        Load();

        // The first step asks for a summon; a player who waits is stopped when the countdown ends.
        WaitForStep(WaveTutorialStep.FirstSummon);
        // The pointing hand may come up late, so a delay still set on the step counts as well as a
        // hand already showing.
        Assert.True(Tutorial.TutorialSetList[0].HandObj!.ActiveSelf || Tutorial.TutorialSetList[0].ShowHandDelay > 0f);
        WaitForStep(WaveTutorialStep.ForceSummon);
        // Time stops a short while after the step shows, not together with it. The summon below is
        // what sets it running again.
        Host.StepSeconds(TutorialLayerBuilder.FreezeDelay + 0.1f);
        Assert.Equal(0f, Time.TimeScale);
        SummonOnce();
        Assert.Equal(1f, Time.TimeScale);
        // The first hero of the tutorial is fixed in both kind and cell.
        Assert.Equal(HeroType.Ice, Board.GetHeroesByCell()[new Vector2(1, 2)].GetHeroData().heroType);

        // Forty enemies alive: the game stops, the next button hands over exactly the summons the board lacks.
        WaitForStep(WaveTutorialStep.EnemyCountWarning);
        // The step came with the fortieth enemy; one more may slip out of the gate before the freeze.
        Assert.InRange(((Hexstone.Modes.Wave.EnemyManager)battle.Enemies).GetAliveCount(), 40, 41);
        Host.StepSeconds(TutorialLayerBuilder.FreezeDelay + 0.1f);
        Assert.Equal(0f, Time.TimeScale);
        PressNext(WaveTutorialStep.EnemyCountWarning);
        Assert.Equal(1f, Time.TimeScale);
        while (!Board.IsBoardFull())
        {
            SummonOnce();
        }

        // The summon that filled the board explains it, lifted above the dimming.
        WaitForStep(WaveTutorialStep.FullHero);
        // The board stays lifted, and the world dimmed, only while the step is open; pressing next
        // must undo both.
        Assert.True(battle.TutorialHelper.IsLifted);
        Assert.Equal(ResourceKeys.SortingLayerNames.OverUI, battle.TutorialHelper.SocketGraphicList[0].SortingLayerName);
        var worldDim = Tutorial.TutorialSetList[(int)WaveTutorialStep.FullHero].TutorialPanel!.GetComponent<TutorialWorldDim>()!.Dim!;
        Assert.True(worldDim.ActiveSelf);
        PressNext(WaveTutorialStep.FullHero);
        Assert.False(battle.TutorialHelper.IsLifted);
        Assert.False(worldDim.ActiveSelf);

        // From now on every wave is the tutorial's boss; its step gives five summons and asks for a merge.
        WaitForStep(WaveTutorialStep.AppearBoss);
        Assert.Single(battle.Enemies.GetEnemyList(), e => e.IsBoss);
        PressNext(WaveTutorialStep.AppearBoss);
        WaitForStep(WaveTutorialStep.Merge);
        MergeAPair();
        WaitForStep(WaveTutorialStep.StoneStackDescription);
        Assert.True(battle.TutorialHelper.IsLifted);
        PressNext(WaveTutorialStep.StoneStackDescription);
        Assert.False(battle.TutorialHelper.IsLifted);

        // Four rounds of one summon and one merge. With the merge already made, that brings the
        // board to level 1 + 4 = 5, the level at which the effect choice appears.
        WaveTutorialStep[] rounds =
        [
            WaveTutorialStep.AdditionalSummon1, WaveTutorialStep.AdditionalMerge1, WaveTutorialStep.AdditionalSummon2,
            WaveTutorialStep.AdditionalMerge2, WaveTutorialStep.AdditionalSummon3, WaveTutorialStep.AdditionalMerge3,
            WaveTutorialStep.AdditionalSummon4, WaveTutorialStep.AdditionalMerge4,
        ];
        foreach (var step in rounds)
        {
            WaitForStep(step);
            // The name decides the action, which works because none of the merge steps listed here
            // has Summon in its name.
            if (step.ToString().Contains("Summon", StringComparison.Ordinal))
            {
                SummonOnce();
            }
            else
            {
                MergeAPair();
            }
        }

        // The fifth merge brings the effect choice.
        WaitForStep(WaveTutorialStep.SelectEffect);
        // The choice opens first and accepts a press only a moment later, so the card is clicked
        // after 1.5 seconds.
        Host.StepSeconds(1.5f);
        var choice = battle.Hud.GetPopUp<Hexstone.Modes.Wave.SelectEffectPopUp>()!;
        Assert.True(choice.IsOpen);
        choice.SelectionElementList.First(c => c.GameObject.ActiveSelf).SelectButton!.OnClick.Invoke();
        Host.StepSeconds(1.5f);
        // The counter has already moved on, but the panel of this step waits for the boss to die.
        // That is why the number is compared here and WaitForStep is called only after the kill.
        Assert.Equal(WaveTutorialStep.MergeForLegendarySummon, (WaveTutorialStep)Tutorial.CurrentStep);

        // The boss killed over a full board pays a legendary summon and asks for a merge to make room for it.
        SummonOnce();
        // Each merge turns two heroes into one. Since the board was first full there have been
        // five merges and five summons, so it is full again: with six cells, 6 - 5 + 5 = 6.
        Assert.True(Board.IsBoardFull());
        KillTheBoss();
        WaitForStep(WaveTutorialStep.MergeForLegendarySummon);
        MergeAPair();
        WaitForStep(WaveTutorialStep.LegendarySummonDescription);
        // The reward for the boss arrives some time after its death, so up to ten seconds are
        // allowed before the choice is opened.
        for (var waited = 0f; Board.GetLegendarySummonCount() == 0 && waited < 10f; waited += 0.1f)
        {
            Host.StepSeconds(0.1f);
        }

        Board.OpenLegendarySummon();
        WaitForStep(WaveTutorialStep.LegendarySummonSelectHero);
        var legendaryChoice = battle.Hud.GetPopUp<SelectLegendaryHeroPopUp>()!;
        // The same single hero that the new player owned at the start is the only one on offer.
        var legendary = Assert.Single(legendaryChoice.LegendaryHeroElementDict.Keys);
        legendaryChoice.SelectHero(legendary);
        WaitForStep(WaveTutorialStep.LegendarySummonClickButton);
        legendaryChoice.Summon();
        Host.StepSeconds(1f);
        // The counter stands one past the last step, and the end event has been sent exactly once.
        Assert.Equal((int)WaveTutorialStep.LegendarySummonClickButton + 1, Tutorial.CurrentStep);
        Assert.Single(logged, l => l.Event == ResourceKeys.AnalyticsNames.AnalyticsEventNames.WaveTutorialEnd);
        Assert.Contains(Board.GetHeroesByCell().Values, h => h.GetHeroData().heroType == legendary);

        // The next boss removed wins the tutorial game.
        for (var waited = 0f; !battle.Enemies.GetEnemyList().Exists(e => e.IsBoss) && waited < 30f; waited += 0.1f)
        {
            Host.StepSeconds(0.1f);
        }

        // If no boss came within the thirty seconds, the lookup in this helper throws.
        KillTheBoss();
        Host.StepSeconds(2f);
        Assert.True(battle.Hud.GetPopUp<WaveGameResultPopUp>()!.IsOpen);

        // Every step reported its show, in order, once.
        var shown = logged.Where(l => l.Event == ResourceKeys.AnalyticsNames.AnalyticsEventNames.WaveTutorialProcess)
            .Select(l => l.Step).Distinct().ToList();
        // The expected list is every step from zero up to, but not including, Completed. Distinct
        // keeps the first report of each step, so this compares both coverage and order.
        Assert.Equal(Enum.GetValues<WaveTutorialStep>().Where(s => s >= 0 && s < WaveTutorialStep.Completed).Select(s => s.ToString()),
            shown);
    }

    /// <summary>Summons once, waits out the countdown and the crowd warning, presses its next button.</summary>
    private void PlayToTheWarning()
    {
        Load();
        WaitForStep(WaveTutorialStep.FirstSummon);
        SummonOnce();
        // Returns with the warning up and its button not yet pressed; the tests press it at the
        // moment they need.
        WaitForStep(WaveTutorialStep.EnemyCountWarning);
    }

    [Fact]
    public void A_board_filled_before_the_crowd_warning_passes_the_warning_and_is_explained_at_once()
    {
        Load();
        WaitForStep(WaveTutorialStep.FirstSummon);
        SummonOnce();
        // One cell is already taken, so this many summons is more than enough to fill the board
        // without the warning's grant.
        Board.AddSummonCountNow(false, Board.GetSocketsByCell().Count);
        while (!Board.IsBoardFull())
        {
            SummonOnce();
        }

        // Nothing here closes a crowd warning, so one that showed would hold the tutorial and this
        // wait would run out.
        WaitForStep(WaveTutorialStep.FullHero);
        Assert.True(battle.TutorialHelper.IsLifted);
        PressNext(WaveTutorialStep.FullHero);
        WaitForStep(WaveTutorialStep.AppearBoss);
    }

    [Fact]
    public void A_tutorial_boss_removed_early_ends_its_wave_and_the_break_brings_the_next_boss()
    {
        PlayToTheWarning();
        PressNext(WaveTutorialStep.EnemyCountWarning);
        while (!Board.IsBoardFull())
        {
            SummonOnce();
        }

        WaitForStep(WaveTutorialStep.FullHero);
        PressNext(WaveTutorialStep.FullHero);
        WaitForStep(WaveTutorialStep.AppearBoss);
        PressNext(WaveTutorialStep.AppearBoss);
        var flow = (Hexstone.Modes.Wave.FlowManager)battle.Flow;
        var bossWave = flow.GetWave();

        KillTheBoss();
        // Waits longer than a whole boss wave lasts. If the dead boss's time were still running,
        // it would end in this span and bring up the defeat panel.
        Host.StepSeconds(GameConstants.BossWaveTime + 5f);

        Assert.False(Tutorial.DeadTutorialSet.TutorialPanel!.ActiveSelf);
        // Exactly one wave further, with one new boss alive: the early kill neither skipped a wave
        // nor held the next one back.
        Assert.Equal(bossWave + 1, flow.GetWave());
        Assert.Single(battle.Enemies.GetEnemyList(), e => e.IsBoss);
    }

    [Fact]
    public void A_board_filled_while_the_crowd_warning_shows_is_explained_when_the_warning_is_closed()
    {
        PlayToTheWarning();
        // Summons are added directly, so the board can fill up while the warning is still open.
        Board.AddSummonCountNow(false, Board.GetSocketsByCell().Count);
        Host.StepSeconds(TutorialLayerBuilder.FreezeDelay + 0.1f);
        while (!Board.IsBoardFull())
        {
            SummonOnce();
        }

        // Filling the board must not move the tutorial on by itself; the explanation waits until
        // the warning is closed.
        Assert.True(Tutorial.IsCurrentStep(WaveTutorialStep.EnemyCountWarning));
        PressNext(WaveTutorialStep.EnemyCountWarning);

        WaitForStep(WaveTutorialStep.FullHero);
        Assert.True(battle.TutorialHelper.IsLifted);
    }

    [Fact]
    public void While_a_step_shows_the_pause_and_speed_buttons_do_nothing()
    {
        Load();
        WaitForStep(WaveTutorialStep.FirstSummon);

        battle.Hud.FastButton!.OnClick.Invoke();
        battle.Hud.PauseButton!.OnClick.Invoke();

        // The speed stays at its first setting and the pause window stays shut, although both
        // buttons were clicked.
        Assert.Equal(0, battle.Flow.GetGameSpeedStep());
        Assert.False(battle.Hud.GetPopUp<PausePopUp>()!.IsOpen);
    }

    [Fact]
    public void A_lost_tutorial_game_shows_the_defeat_panel_whose_button_starts_the_tutorial_over()
    {
        Global.AddComponent<GlobalGameManager>().SetChapter(0);
        // This test loads under the game's own scene name and adds the global flow manager,
        // because the defeat button has to load the scene again.
        Global.AddComponent<GlobalFlowManager>();
        LoadScene(ResourceKeys.SceneNames.InGameWave, () => battle = WaveSceneBuilder.BuildBattle());
        WaitForStep(WaveTutorialStep.FirstSummon);
        SummonOnce();

        ((Hexstone.Modes.Wave.FlowManager)battle.Flow).GameOver(true);
        Host.StepSeconds(2f);

        // Kept in a local because the Tutorial property will return the new manager after the
        // restart.
        var lost = Tutorial;
        Assert.True(lost.DeadTutorialSet.TutorialPanel!.ActiveSelf);
        // In the tutorial the ordinary defeat notice must stay away; one that does not exist
        // counts as closed.
        Assert.False(battle.Hud.GetPopUp<WaveGameEndPopUp>()?.IsOpen ?? false);
        lost.DeadTutorialSet.TutorialPanel.GetComponentInChildren<TutorialDeadConfirm_Wave>()!.NextButton!.OnClick.Invoke();
        Host.StepSeconds(0.5f);

        Assert.True(lost.IsDestroyed);
        Assert.NotSame(lost, Tutorial);
        // The table must already point to the new scene's flow manager, not to one that was torn
        // down with the old scene.
        Assert.False(Hexstone.Modes.Wave.ManagerTable.GetFlowManager()!.IsDestroyed);
        WaitForStep(WaveTutorialStep.FirstSummon);
    }

    [Fact]
    public void A_merge_before_the_merge_step_is_refused_with_a_word_of_why()
    {
        Load();
        WaitForStep(WaveTutorialStep.FirstSummon);
        SummonOnce();
        // A second hero is needed to try a merge, so one extra summon is added rather than waiting
        // for the charge.
        Board.AddSummonCountNow(false, 1);
        SummonOnce();
        var heroes = Board.GetHeroesByCell().ToList();

        Board.MergeHeroes(heroes[1].Key, heroes[0].Value, heroes[1].Value);
        Host.Step();
        var toast = battle.Hud.GetPopUp<ToastMessagePopUp>()!;
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(Say.Word(WaveTutorialBuilder.WordOf("MergeLocked")), toast.ContentText!.Value);
        // The same wait as after an accepted merge, so a merge that went through late would show
        // in the two checks below.
        Host.StepSeconds(Hexstone.Battle.Board.HeroManager.HeroShowDuration + 0.1f);

        Assert.Equal(2, Board.GetHeroesByCell().Count);
        Assert.Equal(0, Board.GetLevel());
    }

    [Fact]
    public void The_warning_steps_next_button_grants_just_the_summons_that_fill_the_board_even_when_its_step_has_passed()
    {
        Load();
        WaitForStep(WaveTutorialStep.FirstSummon);
        SummonOnce();
        // Free cells not yet covered by summons in hand: six sockets, one hero and two summons
        // would leave three missing.
        var missing = Board.GetSocketsByCell().Count - Board.GetHeroesByCell().Count - Board.GetSummonCount();
        Assert.True(missing > 0);

        // Called directly, because the step is not showing and PressNext would reject the hidden
        // button.
        NextOf(WaveTutorialStep.EnemyCountWarning).OnNext();
        Host.StepSeconds(1.5f);

        // The summons in hand now match the free cells exactly, neither more nor fewer.
        Assert.Equal(Board.GetSocketsByCell().Count - Board.GetHeroesByCell().Count, Board.GetSummonCount());
        Assert.False(Hexstone.Modes.Wave.ManagerTable.GetUIManager()!.WarningEnemyPanel!.GameObject.ActiveSelf);
        // The press granted the summons but did not move the tutorial, and it left the warning
        // panel closed.
        Assert.Equal(WaveTutorialStep.ForceSummon, (WaveTutorialStep)Tutorial.CurrentStep);
    }

    [Fact]
    public void A_player_who_finished_the_tutorial_plays_an_ordinary_game_without_steps()
    {
        // The profile is marked before the scene is built, since the tutorial manager must already
        // stand at Completed when play begins.
        User.GetProfile().Load(new System.Text.Json.Nodes.JsonObject { ["isCompletedWaveGameTutorial"] = true });
        Load();
        Host.StepSeconds(3f);

        Assert.Equal((int)Hexstone.Battle.Frame.TutorialStep.Completed, Tutorial.CurrentStep);
        Assert.All(Tutorial.TutorialSetList, set => Assert.False(set.TutorialPanel!.ActiveSelf));
        Assert.False(Tutorial.TouchCover!.ActiveSelf);
        Assert.DoesNotContain(logged, l => l.Event == ResourceKeys.AnalyticsNames.AnalyticsEventNames.WaveTutorialProcess);
        // With no step showing, the speed button works: the same click that is ignored during a
        // step now gives speed step 1.
        battle.Hud.FastButton!.OnClick.Invoke();
        Assert.Equal(1, battle.Flow.GetGameSpeedStep());
    }
}

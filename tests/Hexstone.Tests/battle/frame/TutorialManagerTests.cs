/*
 * Runs the Wave and Stage tutorial managers in a bare scene and checks their step state, their
 * freezing of the game and the analytics events they send. The constructor puts a recording sink
 * on the analytics manager; each test then calls Build, which loads the profile flags and starts
 * the manager. From there the tests let time pass, complete steps, and compare the current step,
 * Time.TimeScale and the logged events.
 */
using System.Text.Json.Nodes;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Tutorial;
using Hexstone.Profile;

namespace Hexstone.Tests.Battle.Frame;

public sealed class TutorialManagerTests : BattleFrameFixture
{
    private readonly List<(string Event, string? Step)> logged = [];
    private TutorialManager tutorial = null!;
    private GameObject cover = null!;

    public TutorialManagerTests()
    {
        var analytics = Global.AddComponent<GlobalAnalyticsManager>();
        analytics.MarkInitialized();
        // Keeps the event name and its tutorial_step value only; an event without that parameter
        // is recorded with a null step.
        analytics.Sink = (name, parameters) =>
            logged.Add((name, parameters.FirstOrDefault(p => p.Name == "tutorial_step")?.Value as string));
    }

    [Fact]
    public void A_finished_wave_tutorial_shows_nothing_and_matches_no_step_but_the_completed_mark()
    {
        Build<TutorialManager_Wave>(waveDone: true);

        // 999 is the step number of a finished tutorial. It matches Completed and none of the
        // steps below it.
        Assert.Equal(999, tutorial.CurrentStep);
        Assert.False(cover.ActiveSelf);
        Assert.All(Enum.GetValues<WaveTutorialStep>().Where(s => s < WaveTutorialStep.Completed),
            step => Assert.False(tutorial.IsCurrentStep(step)));
        Assert.True(tutorial.IsCurrentStep(WaveTutorialStep.Completed));
        Assert.Empty(logged);
    }

    [Fact]
    public void The_stage_runner_follows_the_socket_tutorial_flag_whatever_the_stage_flag_says()
    {
        // The two flags contradict each other on purpose: a runner that read the stage flag would
        // start its first step here.
        Build<TutorialManager_Stage>(socketDone: true, stageDone: false);

        Assert.Equal(999, tutorial.CurrentStep);
        Assert.False(tutorial.IsCurrentStep(StageTutorialStep.Summon));
    }

    [Fact]
    public void A_running_tutorial_presents_its_first_step_and_reports_it_by_name()
    {
        Build<TutorialManager_Wave>();
        // Half a second is longer than the 0.2 show delay that Build gives each step.
        Host.StepSeconds(0.5f);

        Assert.True(tutorial.IsCurrentStep(WaveTutorialStep.FirstSummon));
        Assert.True(tutorial.TutorialSetList[0].TutorialPanel!.ActiveSelf);
        Assert.False(tutorial.IsPresenting());
        // The step is reported by its enum name, so renaming a member changes what analytics
        // receives.
        Assert.Equal([("wave_tutorial_process", "FirstSummon")], logged);
    }

    [Fact]
    public void A_step_of_the_other_mode_never_matches_whatever_its_number()
    {
        Build<TutorialManager_Wave>();

        // A step is matched by its enum type as well as its number, so a Stage value cannot
        // complete a Wave step.
        Assert.False(tutorial.IsCurrentStep(StageTutorialStep.Summon));
        Assert.False(tutorial.CompleteStepIfCurrent(StageTutorialStep.Summon, true));
        Assert.True(tutorial.IsCurrentStep(WaveTutorialStep.FirstSummon));
    }

    [Fact]
    public void Completing_a_step_that_is_not_current_changes_nothing()
    {
        Build<TutorialManager_Wave>();
        Host.StepSeconds(0.5f);
        tutorial.CompleteStepIfCurrent(WaveTutorialStep.FirstSummon, false);

        // The first call already moved the tutorial on to ForceSummon, so repeating it finds no
        // match and returns false.
        Assert.False(tutorial.CompleteStepIfCurrent(WaveTutorialStep.FirstSummon, true));
        Assert.True(tutorial.IsCurrentStep(WaveTutorialStep.ForceSummon));
        Assert.True(tutorial.IsStepPassed(WaveTutorialStep.FirstSummon));
        Assert.True(tutorial.IsStepAhead(WaveTutorialStep.FullHero));
    }

    [Fact]
    public void One_call_over_a_list_completes_only_the_first_current_step()
    {
        Build<TutorialManager_Stage>();
        Host.StepSeconds(0.5f);
        tutorial.CompleteCurrentStep();

        // StartStage is current, and completing it makes RepeatSummon1 current, which is also in
        // the list. The call has to stop after its first match, or it would complete both.
        Assert.True(tutorial.CompleteStepIfCurrentAny([StageTutorialStep.StartStage, StageTutorialStep.RepeatSummon1], false));
        Assert.True(tutorial.IsCurrentStep(StageTutorialStep.RepeatSummon1));
    }

    [Fact]
    public void A_freezing_step_freezes_after_its_delay_and_its_completion_restores_the_speed_of_that_moment()
    {
        Build<TutorialManager_Wave>(freezeDelay: 0.5f);
        // Set after Build and before the freeze is due, so a restored 1.5 shows that the speed was
        // read when the freeze began.
        Time.TimeScale = 1.5f;

        Host.StepSeconds(0.3f);
        Assert.Equal(1.5f, Time.TimeScale);
        // After 0.3 seconds the 0.5 delay had not run out; with these further 0.3 it has.
        Host.StepSeconds(0.3f);
        Assert.Equal(0f, Time.TimeScale);
        tutorial.CompleteCurrentStep();

        Assert.Equal(1.5f, Time.TimeScale);
    }

    [Fact]
    public void A_freeze_that_finds_the_game_already_frozen_still_leaves_it_running_after_the_step()
    {
        Build<TutorialManager_Wave>(freezeDelay: 0.1f);
        // Saving this 0 and restoring it would leave the game stuck after the step, so the manager
        // has to fall back to 1.
        Time.TimeScale = 0f;
        Host.StepSeconds(0.3f);

        tutorial.CompleteCurrentStep();

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Completing_while_the_words_are_still_typed_keeps_the_step_but_ends_the_freeze()
    {
        Build<TutorialManager_Wave>(freezeDelay: 0f, words: true);
        // With no delay the freeze is already in force after three frames, while the long sentence
        // is still being typed.
        Host.Step(3);
        Assert.True(tutorial.IsPresenting());
        Assert.Equal(0f, Time.TimeScale);

        // The result is true although the step does not advance, so a caller cannot take true as
        // proof that the next step has begun.
        Assert.True(tutorial.CompleteStepIfCurrent(WaveTutorialStep.FirstSummon, false));

        Assert.True(tutorial.IsCurrentStep(WaveTutorialStep.FirstSummon));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(tutorial.IsStepShowing());
    }

    [Fact]
    public void A_step_completed_before_its_freeze_leaves_the_game_running()
    {
        Build<TutorialManager_Wave>(freezeDelay: 0.5f);
        Host.StepSeconds(0.3f);

        tutorial.CompleteCurrentStep();
        // Waits well past the moment the freeze was due; a freeze still pending after the
        // completion would set the scale to 0 here.
        Host.StepSeconds(1f);

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Completing_the_last_wave_step_reports_the_end_once_and_nothing_shows_after()
    {
        Build<TutorialManager_Wave>();
        Host.StepSeconds(0.5f);
        while (!tutorial.IsCurrentStep(WaveTutorialStep.LegendarySummonClickButton))
        {
            tutorial.CompleteCurrentStep();
        }

        tutorial.CompleteCurrentStep();
        // These two calls come after the end. They must neither log the end again nor move the
        // step number beyond 21.
        tutorial.ShowCurrentStep();
        tutorial.CompleteCurrentStep();

        Assert.Equal(21, tutorial.CurrentStep);
        Assert.Single(logged, entry => entry.Event == "wave_tutorial_end");
        // Only the first step was ever presented; completing the rest in the loop did not show
        // them, so they were not reported.
        Assert.Single(logged, entry => entry.Event == "wave_tutorial_process");
        Assert.True(TutorialManager.IsPastLastStep<WaveTutorialStep>(20));
        Assert.False(TutorialManager.IsPastLastStep<StageTutorialStep>(13));
    }

    /// <summary>
    /// A null freezeDelay means the first step does not freeze the game, while 0 means it freezes
    /// without waiting. Words gives the first step a text to type.
    /// </summary>
    private void Build<T>(bool waveDone = false, bool socketDone = false, bool stageDone = false, float? freezeDelay = null,
        bool words = false)
        where T : TutorialManager, new()
    {
        // The flags are loaded before the scene because the manager decides from them, as it
        // starts, whether to run at all.
        User.GetProfile().Load(new JsonObject
        {
            ["isCompletedWaveGameTutorial"] = waveDone,
            ["isCompletedSocketTutorial"] = socketDone,
            ["isCompletedStageGameTutorial"] = stageDone,
        });
        LoadScene("tutorial", () =>
        {
            cover = new GameObject("cover");
            var holder = new GameObject("tutorial");
            // Kept inactive until the cover and the steps are assigned, so the manager starts with
            // both in place.
            holder.SetActive(false);
            tutorial = holder.AddComponent<T>();
            tutorial.TouchCover = cover;
            // Twenty steps with a panel each, of which only the first can freeze or type, so later
            // steps pass without side effects.
            tutorial.TutorialSetList = [.. Enumerable.Range(0, 20).Select(i => new TutorialSet
            {
                TutorialPanel = new GameObject("panel" + i),
                ShowDelay = 0.2f,
                IsTimescaleZero = i == 0 && freezeDelay is not null,
                TimescaleZeroDelay = freezeDelay ?? 0f,
                TutorialText = i == 0 && words ? Words() : null,
            })];
            holder.SetActive(true);
        });
    }

    /// <summary>
    /// Builds a text whose sentence is long enough that a few frames do not finish typing it.
    /// </summary>
    private static TutorialText Words()
    {
        var field = new GameObject("field").AddComponent<Hexstone.Engine.UI.Text>();
        field.GameObject.AddComponent<LocalizationText>().LocalizationKey = "A tutorial sentence long enough to take a while";
        var text = new GameObject("words").AddComponent<TutorialText>();
        text.ContentText = field;
        return text;
    }
}

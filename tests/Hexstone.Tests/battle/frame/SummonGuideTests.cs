/*
 * Checks when the guide hand over the summon button is visible. The constructor loads an
 * unfinished Wave tutorial, the battle scene and a tutorial manager with the hand attached. Each
 * test then moves the tutorial or the board's summon count and steps a frame, because the hand is
 * updated per frame.
 */
using System.Text.Json.Nodes;
using Hexstone.Battle.Frame;
using Hexstone.Engine;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>The Wave tutorial's guide hand over the summon button, on the common battle scene.</summary>
public sealed class SummonGuideTests : BattleFrameFixture
{
    private readonly BattleScene scene;
    private readonly TutorialManager_Wave tutorial;
    private readonly GameObject hand;

    public SummonGuideTests()
    {
        User.GetProfile().Load(new JsonObject { ["isCompletedWaveGameTutorial"] = false });
        scene = LoadBattle();
        var holder = new GameObject("tutorial");
        // The holder stays inactive until the step list and the hand are assigned, so the tutorial
        // does not start without them.
        holder.SetActive(false);
        tutorial = holder.AddComponent<TutorialManager_Wave>();
        tutorial.TutorialSetList = [.. Enumerable.Range(0, 20).Select(i => new TutorialSet { TutorialPanel = new GameObject("panel" + i) })];
        hand = new GameObject("hand");
        tutorial.SummonGuideHandObj = hand;
        holder.SetActive(true);
        Host.Step(2);
    }

    [Fact]
    public void The_hand_waits_for_the_first_summon_step_to_pass()
    {
        scene.Board.AddSummonCountNow(false, 3);
        Host.Step();

        Assert.True(tutorial.IsCurrentStep(WaveTutorialStep.FirstSummon));
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void The_hand_shows_while_the_forced_summon_step_asks_for_a_summon_and_hides_with_none_left()
    {
        tutorial.CompleteStepIfCurrent(WaveTutorialStep.FirstSummon, true);
        scene.Board.AddSummonCountNow(false, 1);
        Host.Step();
        Assert.True(hand.ActiveSelf);

        scene.Board.SetSummonEnabled(true);
        // Spends whatever the board holds, so the test does not depend on how many summons the
        // scene began with.
        while (scene.Board.GetSummonCount() > 0)
        {
            scene.Board.Summon();
        }

        Host.Step();
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void Another_step_showing_hides_the_hand()
    {
        tutorial.CompleteStepIfCurrent(WaveTutorialStep.FirstSummon, false);
        tutorial.CompleteStepIfCurrent(WaveTutorialStep.ForceSummon, true);
        // Summons are available, so only the step now showing can be what hides the hand.
        scene.Board.AddSummonCountNow(false, 2);
        Host.Step();

        Assert.True(tutorial.IsStepShowing());
        Assert.False(hand.ActiveSelf);
    }
}

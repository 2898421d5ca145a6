/*
 * Tests FlowManager alone in a small scene: the game speed steps, the end flags, event
 * subscription and the reroll count. Build loads the scene with the flow class a test names and
 * keeps it in the flow field, so it must run before that field is used. EndingFlow and
 * ListeningFlow are subclasses that open up protected parts of the base class. Speed is checked
 * both as a step number and as the resulting Time.TimeScale.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Tests.Framework.Wiring;

namespace Hexstone.Tests.Battle.Frame;

public sealed class FlowManagerTests : BattleFrameFixture
{
    private FlowManager flow = null!;

    /// <summary>
    /// Steps 0, 1 and 2 run at 1.0, 1.5 and 2.0. Without the reward the second press wraps from 1
    /// to 0; with it, step 2 comes in between.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 0, 1, 0 }, new[] { 1.5f, 1.0f, 1.5f, 1.0f })]
    [InlineData(true, new[] { 1, 2, 0, 1 }, new[] { 1.5f, 2.0f, 1.0f, 1.5f })]
    public void The_speed_button_cycles_two_steps_or_three_with_the_first_purchase_reward(bool gained, int[] steps, float[] scales)
    {
        SetFirstIapReward(gained);
        Build<FlowManager>();

        for (var press = 0; press < steps.Length; press++)
        {
            flow.CycleGameSpeed();
            Assert.Equal(steps[press], flow.GetGameSpeedStep());
            Assert.Equal(scales[press], Time.TimeScale);
        }
    }

    [Fact]
    public void A_step_past_the_last_is_kept_runs_at_the_top_speed_and_the_next_press_returns_to_the_first()
    {
        Build<FlowManager>();

        // Step 5 is stored as given while the speed stops at 2.0. The next press goes to 0, not to
        // 6.
        flow.SetGameSpeed(5);
        Assert.Equal(5, flow.GetGameSpeedStep());
        Assert.Equal(2.0f, Time.TimeScale);
        flow.CycleGameSpeed();
        Assert.Equal(0, flow.GetGameSpeedStep());
        Assert.Equal(1.0f, Time.TimeScale);
    }

    [Fact]
    public void The_first_purchase_reward_taken_mid_run_lets_the_next_press_reach_the_third_step()
    {
        Build<FlowManager>();
        flow.CycleGameSpeed();

        // The flow already exists and stands on step 1, so the reward must be looked up at the
        // press and not just at the start.
        SetFirstIapReward(true);
        flow.CycleGameSpeed();

        Assert.Equal(2, flow.GetGameSpeedStep());
        Assert.Equal(2.0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_run_is_played_until_either_end_flag_is_set(bool over, bool clear, bool playing)
    {
        Build<EndingFlow>();
        ((EndingFlow)flow).End(over, clear);

        Assert.Equal(playing, flow.IsPlaying());
    }

    [Fact]
    public void Registered_events_reach_their_handlers_until_the_flow_is_destroyed_and_others_are_ignored()
    {
        Build<ListeningFlow>();
        var listening = (ListeningFlow)flow;

        Events.Dispatch(GlobalEventType.UpdateEnemyCount, null, 1);
        // No handler is registered for this type, so the 2 must not turn up in Received.
        Events.Dispatch(GlobalEventType.UpdateSummonCount, null, 2);
        GameObject.Destroy(flow.GameObject);
        // Destroy takes effect as the frame runs, so a step is needed before the flow lets go of
        // its handler.
        Host.Step();
        Events.Dispatch(GlobalEventType.UpdateEnemyCount, null, 3);

        Assert.Equal([1], listening.Received);
    }

    [Fact]
    public void Without_an_event_bus_the_flow_starts_and_ends_naming_the_missing_bus_once()
    {
        // The event bus goes with the Global object. It must be gone before the flow is built, so
        // that the flow starts without it.
        GameObject.DestroyImmediate(Global);
        Build<ListeningFlow>();
        GameObject.Destroy(flow.GameObject);
        Host.Step();

        // Start and end both happen without the bus, yet the log holds one line for it.
        Assert.Equal(["[ERROR] Missing wire - Battle.Frame.FlowManager looked up the Framework.GlobalEventManager, which no loaded scene holds (scene flow)"],
            Lines(LogLevel.Error).Where(line => line.Contains("GlobalEventManager", StringComparison.Ordinal)));
        Assert.Empty(MissingWires.WithoutGlobals(Lines(LogLevel.Error)));
    }

    [Fact]
    public void A_reroll_counts_for_the_run_and_in_the_saved_run()
    {
        Build<FlowManager>();
        // A run is saved first, so that the rerolls have a saved run to be counted in.
        User.GetOngoingGame().Capture(1, 5, false, 3, 2, 4, [HeroType.Fire, HeroType.Thunder], [], new Dictionary<Vector2, HeroType>());

        flow.OnSelectionRerolled();
        flow.OnSelectionRerolled();

        Assert.Equal(2, flow.GetRerollCount());
        Assert.Equal(2, User.GetOngoingGame().selectionRerolledCount);
        // A newly made instance gives 2 as well, so the count is not held just by the object that
        // was captured.
        Assert.Equal(2, new OngoingGame().selectionRerolledCount);
    }

    private void Build<T>()
        where T : FlowManager, new() =>
        LoadScene("flow", () => flow = new GameObject("flow").AddComponent<T>());

    private sealed class EndingFlow : FlowManager
    {
        /// <summary>
        /// Sets the two protected flags directly, so no real win or defeat has to be played.
        /// </summary>
        public void End(bool over, bool clear) => (isGameOver, isGameClear) = (over, clear);
    }

    private sealed class ListeningFlow : FlowManager
    {
        public List<int> Received { get; } = [];

        protected override void RegisterEvents() => EventHandlers.On<int>(GlobalEventType.UpdateEnemyCount, Received.Add);

        /// <summary>
        /// The subclass subscribes at scene start, which connects the handler named in
        /// RegisterEvents.
        /// </summary>
        protected override void OnSceneStart() => SubscribeEvents();
    }
}

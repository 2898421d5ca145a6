/*
 * Tests the frame loop through Host.Step: the order of phases and systems, the handling of
 * exceptions, the memory a frame costs and the ban on nested frames. Components and frame systems
 * write to one shared Journal, so their relative order can be read from a single list. Exceptions
 * thrown inside a frame are collected in Errors and do not reach the test.
 */
namespace Hexstone.Engine.Tests.Core;

public class FrameLoopTests : EngineTestFixture
{
    private sealed class Journal : List<string>;

    private sealed class Recorder : Component
    {
        public Journal Journal { get; set; } = [];

        protected override void Update() => Journal.Add("Update");

        protected override void LateUpdate() => Journal.Add("LateUpdate");

        protected override void FixedUpdate() => Journal.Add("FixedUpdate");

        protected override void OnDestroy() => Journal.Add("OnDestroy");
    }

    private sealed class PhaseSystem(FramePhase phase, int order, Journal journal) : IFrameSystem
    {
        public FramePhase Phase => phase;

        public int Order => order;

        public void Step() => journal.Add($"{phase}:{order}");
    }

    private sealed class Spinner : Component
    {
        public int Frames { get; private set; }

        protected override void Update()
        {
            Frames++;
            Transform.LocalRotation += 1f;
        }
    }

    [Fact]
    public void One_frame_runs_its_phases_in_order_and_systems_by_order_within_a_phase()
    {
        var journal = new Journal();
        // Registered backwards, both by phase and by order, so the expected sequence can only come
        // from the loop's own sorting.
        foreach (var phase in Enum.GetValues<FramePhase>().Reverse())
        {
            Host.Runtime.AddSystem(new PhaseSystem(phase, 2, journal));
            Host.Runtime.AddSystem(new PhaseSystem(phase, 1, journal));
        }

        // Equal to the host's frame length, so the measured frame holds one fixed step.
        Time.FixedDeltaTime = 1f / 60f;
        var recorder = new GameObject().AddComponent<Recorder>();
        recorder.Journal = journal;
        Host.Step();
        // Destroy only marks the object. OnDestroy comes in the next frame, after LateUpdate and
        // before Render, and clearing the journal leaves that frame alone in it.
        GameObject.Destroy(recorder.GameObject);
        journal.Clear();
        Host.Step();

        Assert.Equal(
            [
                "Input:1", "Input:2", "FixedUpdate", "FixedStep:1", "FixedStep:2", "Update", "Update:1", "Update:2",
                "Routines:1", "Routines:2", "Tweens:1", "Tweens:2", "LateUpdate", "LateUpdate:1", "LateUpdate:2",
                "OnDestroy", "Render:1", "Render:2",
            ],
            journal);
    }

    [Fact]
    public void A_throwing_system_is_reported_and_the_frame_goes_on()
    {
        var journal = new Journal();
        Host.Runtime.AddSystem(new ThrowingSystem());
        // Order 5 puts it after the throwing system, which has order 0 in the same phase.
        Host.Runtime.AddSystem(new PhaseSystem(FramePhase.Update, 5, journal));
        Host.Step();

        Assert.Equal(["Update:5"], journal);
        Assert.Single(Errors);
        // Having thrown, the system stays registered, so GetOrAddSystem finds it and adds no
        // second one.
        Assert.Same(Host.Runtime.GetSystem<ThrowingSystem>(), Host.Runtime.GetOrAddSystem<ThrowingSystem>());
    }

    private sealed class ThrowingSystem : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Update;

        public int Order => 0;

        public void Step() => throw new InvalidOperationException("system failed");
    }

    [Fact]
    public void A_steady_frame_allocates_next_to_nothing()
    {
        var spinners = new List<Spinner>();
        for (var i = 0; i < 200; i++)
        {
            spinners.Add(new GameObject($"spinner {i}").AddComponent<Spinner>());
        }

        // Warm-up frames take the one-time costs, such as first calls and growing buffers, out of
        // the measurement.
        Host.Step(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // About 40 bytes a frame for 200 components, so even one small object per component would
        // fail.
        Assert.True(allocated < 4_096, $"100 frames allocated {allocated} bytes");
        // 20 warm-up and 100 measured frames; shows that the spinners really ran.
        Assert.All(spinners, spinner => Assert.Equal(120, spinner.Frames));
    }

    [Fact]
    public void A_frame_cannot_be_run_from_inside_a_frame()
    {
        new GameObject().AddComponent<Reentrant>().Host = Host;
        Host.Step();

        // The inner Step throws within Update, and the outer frame reports it like any other
        // callback error.
        Assert.IsType<InvalidOperationException>(Assert.Single(Errors).Exception);
    }

    private sealed class Reentrant : Component
    {
        public HeadlessHost? Host { get; set; }

        protected override void Update() => Host!.Step();
    }
}

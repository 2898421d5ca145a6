/*
 * Tests how async code runs on the frame loop: when awaits resume, on which thread, and what
 * happens on cancellation or failure. Most tests hand their work to Run, which puts it on a
 * component whose Start launches it in frame 1, so waits count from there. Other tests post from
 * separate threads and join them before stepping, which makes the order certain. The test's own
 * thread is the main thread, because it is the one that calls Host.Step.
 */
using System.Runtime.CompilerServices;

namespace Hexstone.Engine.Tests.Tasks;

public class GameTaskTests : EngineTestFixture
{
    /// <summary>Starts the given async work from its Start, on the main thread, as game scripts do.</summary>
    public sealed class Runner : Component
    {
        public Func<Runner, Task> Work { get; set; } = _ => Task.CompletedTask;

        /// <summary>
        /// Null until Start has run, so tests read it only after stepping the host.
        /// </summary>
        public Task? Running { get; private set; }

        protected override void Start() => Running = Work(this);
    }

    /// <summary>
    /// The object is switched off while the component is added, so Start cannot run before Work is
    /// assigned; otherwise the default, an already completed task, could be launched instead.
    /// </summary>
    private Runner Run(Func<Runner, Task> work)
    {
        var owner = new GameObject("runner");
        owner.SetActive(false);
        var runner = owner.AddComponent<Runner>();
        runner.Work = work;
        owner.SetActive(true);
        return runner;
    }

    /// <summary>
    /// Counted from frame 1, where Start runs: the next frame is 2, 0.1 s is 6 frames and ends in
    /// 7, and 0.05 s is 3 and ends in 4. The condition names its own frame, 5.
    /// </summary>
    public static TheoryData<string, Func<Runner, Task>, int> Waits => new()
    {
        { "next frame", r => GameTask.NextFrame(r.DestroyCancellationToken), 2 },
        { "scaled delay", r => GameTask.Delay(0.1f, ct: r.DestroyCancellationToken), 7 },
        { "unscaled delay", r => GameTask.Delay(0.05f, ignoreTimeScale: true), 4 },
        { "wait until", _ => GameTask.WaitUntil(() => Time.FrameCount >= 5), 5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void An_await_resumes_on_the_main_thread_in_the_frame_the_wait_ends(string because, Func<Runner, Task> wait, int expectedFrame)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        (int Frame, int Thread)? resumed = null;
        Run(async runner =>
        {
            await wait(runner);
            resumed = (Time.FrameCount, Environment.CurrentManagedThreadId);
        });
        Host.Step(10);

        // A wait that never ended leaves the value null, which compares unequal and fails the
        // check.
        Assert.True(resumed == (expectedFrame, mainThread), $"{because}: resumed at {resumed}");
    }

    [Fact]
    public void A_scaled_delay_waits_through_a_pause_but_an_unscaled_one_does_not()
    {
        Time.TimeScale = 0f;
        var scaled = Run(_ => GameTask.Delay(0.05f));
        var unscaled = Run(_ => GameTask.Delay(0.05f, ignoreTimeScale: true));
        Host.Step(10);

        Assert.False(scaled.Running!.IsCompleted);
        Assert.True(unscaled.Running!.IsCompletedSuccessfully);
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_await_instead_of_resuming_on_a_dead_object()
    {
        var resumed = false;
        var runner = Run(async r =>
        {
            await GameTask.Delay(1f, ct: r.DestroyCancellationToken);
            resumed = true;
        });
        Host.Step(3);
        GameObject.Destroy(runner.GameObject);
        // The delay began in frame 1 and would have ended around frame 61. Running on to frame 103
        // shows that it was really cancelled and not just unfinished.
        Host.Step(100);

        Assert.False(resumed);
        Assert.True(runner.Running!.IsCanceled);
        Assert.Empty(Errors);
        // The token is already cancelled once the owner is gone, so a new delay made with it ends
        // at once without a step.
        Assert.True(GameTask.Delay(1f, ct: runner.DestroyCancellationToken).IsCanceled);
    }

    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_thread_in_arrival_order()
    {
        var order = new List<int>();
        var onMain = true;
        var poster = new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // The loop variable is shared by the closures, so without a copy for each pass
                // they would all read its final value of 100.
                var value = i;
                MainThread.Post(() =>
                {
                    onMain &= MainThread.IsMainThread;
                    order.Add(value);
                });
            }
        });
        poster.Start();
        poster.Join();
        // The thread has ended, so all 100 items are queued, but none may run before the host
        // steps.
        Assert.Empty(order);

        Host.Step();

        Assert.Equal(Enumerable.Range(0, 100), order);
        Assert.True(onMain);
    }

    [Fact]
    public void SwitchToMainThread_brings_work_from_another_thread_onto_the_frame_loop()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        // The thread runs Continue up to its await and then ends. The rest can go on only in
        // Host.Step, on the thread that calls it.
        var worker = new Thread(() => _ = Continue());
        worker.Start();
        worker.Join();
        Assert.Equal(-1, ranOn);

        Host.Step();
        Assert.Equal(mainThread, ranOn);

        async Task Continue()
        {
            await GameTask.SwitchToMainThread();
            ranOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_failure_in_fire_and_forget_async_code_on_the_main_thread_is_reported()
    {
        Run(_ =>
        {
            FailLater();
            return Task.CompletedTask;
        });
        Host.Step(3);

        Assert.Equal("late failure", Assert.Single(Errors).Exception!.Message);

        // An async void method has no task to carry its exception, so .NET raises it on the
        // synchronization context that was current when the method began. Here that is during
        // Start on the main thread, and the throw comes a frame later.
        static async void FailLater()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("late failure");
        }
    }

    [Fact]
    public void A_faulted_task_nobody_observed_is_reported_when_collected()
    {
        DropFaultedTask();
        // The exception of an unobserved task surfaces only when its finalizer runs, so the test
        // forces a collection and waits for the finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Contains(Errors, entry => entry.Message.Contains("unobserved") && entry.Exception is AggregateException);
    }

    /// <summary>
    /// Kept out of line so that no reference to the task lingers in the caller's stack frame, where
    /// it could keep the task from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropFaultedTask()
    {
        var source = new TaskCompletionSource();
        source.SetException(new InvalidOperationException("nobody awaited this"));
    }

    [Fact]
    public void Next_frame_work_runs_in_the_frame_a_next_frame_await_resumes_and_work_it_posts_waits_a_frame_more()
    {
        var ran = new List<string>();
        Run(async runner =>
        {
            MainThread.PostNextFrame(() =>
            {
                ran.Add("work at " + Time.FrameCount);
                // Posted while frame 2's work is running, so it must wait for frame 3 and not join
                // the pass already under way.
                MainThread.PostNextFrame(() => ran.Add("again at " + Time.FrameCount));
            });
            await GameTask.NextFrame(runner.DestroyCancellationToken);
            ran.Add("await at " + Time.FrameCount);
        });
        Host.Step(5);

        Assert.Equal(["work at 2", "await at 2", "again at 3"], ran);
    }

    [Fact]
    public void Next_frame_work_is_refused_off_the_main_thread()
    {
        Exception? refused = null;
        // The exception is caught on the thread itself, because an unhandled one there would bring
        // down the test process. Join makes sure the result is set before it is checked.
        var other = new Thread(() => refused = Record.Exception(() => MainThread.PostNextFrame(() => { })));
        other.Start();
        other.Join();

        Assert.IsType<InvalidOperationException>(refused);
    }
}

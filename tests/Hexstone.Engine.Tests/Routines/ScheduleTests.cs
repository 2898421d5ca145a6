/*
 * Checks delayed calls made with After: the frame they run in, how time scale affects them, and
 * how cancelling or destroying the owner ends them. Callbacks mostly come from Note, which writes
 * "name@frame" into a shared list, so one comparison covers order, frame and number of runs.
 * Delays set before the first step count from time zero, so 0.05 s falls due in frame 3 and 0.1 s
 * in frame 6. The list belongs to the test instance, and xUnit creates a new instance for each
 * case.
 */
using System.Collections;
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Tests.Routines;

public class ScheduleTests : EngineTestFixture
{
    private sealed class Owner : Component;

    private readonly Owner _owner;
    private readonly List<string> _ran = [];

    public ScheduleTests() => _owner = new GameObject("owner").AddComponent<Owner>();

    /// <summary>
    /// Builds the callback without running it; the frame number is read when the callback is
    /// invoked, not when the call is scheduled.
    /// </summary>
    private Action Note(string name) => () => _ran.Add($"{name}@{Time.FrameCount}");

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(3f / 60f, 3)]
    [InlineData(0.1f, 6)]
    [InlineData(1f, 60)]
    public void A_call_runs_once_in_the_step_its_time_is_reached(float seconds, int frame)
    {
        // 1/60 s frames: each fixed step adds a float delta, and a due time must not slip a frame on rounding.
        var call = _owner.After(seconds, Note("call"));
        // Stops one frame short of the due frame to show that the call is not early. For a zero
        // delay this is Step(0), so the check is made before any frame has run.
        Host.Step(frame - 1);
        Assert.Empty(_ran);
        Assert.True(call.IsPending);

        // Runs far past the due time, so a call that repeated would leave a second entry.
        Host.Step(90);

        Assert.Equal([$"call@{frame}"], _ran);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void At_half_speed_a_scaled_call_takes_twice_the_frames_and_an_unscaled_one_does_not()
    {
        // Each frame now adds 1/120 s of scaled time, so 0.1 s takes 12 frames, while unscaled
        // time still needs 6.
        Time.TimeScale = 0.5f;
        _owner.After(0.1f, Note("scaled"));
        _owner.After(0.1f, Note("unscaled"), unscaled: true);
        Host.Step(20);

        Assert.Equal(["unscaled@6", "scaled@12"], _ran);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_calls_only()
    {
        _owner.After(0.05f, Note("scaled"));
        _owner.After(0.05f, Note("unscaled"), unscaled: true);
        Time.TimeScale = 0f;
        Host.Step(10);

        Assert.Equal(["unscaled@3"], _ran);

        // No scaled time passed in frames 1 to 10, so the whole 0.05 s is still to come: 3 more
        // frames, ending in 13.
        Time.TimeScale = 1f;
        Host.Step(3);

        Assert.Equal(["unscaled@3", "scaled@13"], _ran);
    }

    [Fact]
    public void A_cancelled_call_never_runs_and_cancelling_after_it_ran_changes_nothing()
    {
        var cancelled = _owner.After(0.05f, Note("cancelled"));
        var ran = _owner.After(0f, Note("ran"));
        Host.Step(1);
        // One call is still pending here, due in frame 3, and the other already ran in frame 1, so
        // both sides of Cancel are covered.
        cancelled.Cancel();
        ran.Cancel();
        Host.Step(10);

        Assert.Equal(["ran@1"], _ran);
        Assert.False(cancelled.IsPending);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    public void Destroying_the_owner_cancels_its_calls_and_leaves_others(string what)
    {
        var other = new GameObject("other").AddComponent<Owner>();
        var call = _owner.After(0.1f, Note("owned"));
        other.After(0.1f, Note("other"));
        if (what == "object")
        {
            GameObject.Destroy(_owner.GameObject);
        }
        else
        {
            GameObject.Destroy(_owner);
        }

        // The destruction takes effect at the end of frame 1, long before frame 6 when both calls
        // are due, so only the surviving owner's call is left to run.
        Host.Step(10);

        Assert.Equal(["other@6"], _ran);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void A_call_keeps_its_time_while_its_object_is_inactive()
    {
        _owner.After(0.05f, Note("call"));
        // Deactivating stops a routine but not a delayed call, which still runs on time in frame
        // 3.
        _owner.GameObject.SetActive(false);
        Host.Step(5);

        Assert.Equal(["call@3"], _ran);
    }

    [Fact]
    public void A_call_made_by_a_call_starts_its_time_then_and_never_runs_in_the_same_pass()
    {
        _owner.After(0.05f, () =>
        {
            Note("first")();
            // Both delays count from frame 3, where the outer call runs. A zero delay therefore
            // lands in 4, the next pass, and 0.05 s lands in 3 + 3 = 6.
            _owner.After(0f, Note("again"));
            _owner.After(0.05f, Note("later"));
        });
        Host.Step(10);

        Assert.Equal(["first@3", "again@4", "later@6"], _ran);
    }

    [Fact]
    public void A_call_that_destroys_its_object_ends_the_object_s_other_calls()
    {
        _owner.After(0.05f, () =>
        {
            Note("destroyer")();
            GameObject.Destroy(_owner.GameObject);
        });
        _owner.After(0.05f, Note("same pass"));
        _owner.After(0.1f, Note("after destruction"));
        Host.Step(10);

        // Destruction waits for the end of the frame, so a call due in the same pass still runs.
        Assert.Equal(["destroyer@3", "same pass@3"], _ran);
        Assert.True(_owner.IsDestroyed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_failing_call_is_logged_with_its_owner_and_the_rest_still_run()
    {
        // Scheduled ahead of the other call for the same frame, so "next" runs only if the
        // exception is caught for each call separately.
        _owner.After(0f, () => throw new InvalidOperationException("boom"));
        _owner.After(0f, Note("next"));
        Host.Step(1);

        Assert.Equal(["next@1"], _ran);
        Assert.Contains(Errors, entry => entry.Message.Contains("'owner' (Owner)") && entry.Message.Contains("boom"));
    }

    [Fact]
    public void Calls_run_after_the_routines_and_before_the_tweens_of_their_frame()
    {
        var order = new List<string>();
        _owner.StartRoutine(RecordStep(order));
        _owner.After(0f, () => order.Add("call"));
        Tween.To(() => 0f, _ => order.Add("tween"), 1f, 1f);
        Host.Step(1);

        // Distinct keeps the first appearance of each name, so the check does not depend on how
        // often the tween's setter is called in the frame.
        Assert.Equal(["routine", "call", "tween"], order.Distinct());
    }

    private static IEnumerator RecordStep(List<string> order)
    {
        order.Add("routine");
        yield break;
    }
}

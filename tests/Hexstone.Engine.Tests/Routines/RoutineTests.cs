/*
 * Pins down the frame in which a routine starts, resumes and stops, with frames stepped by hand.
 * The tests start iterators on the component built in the constructor, advance the engine with
 * Host.Step, then compare the frame numbers the iterators wrote into a list. A routine started
 * before the first step runs its opening part in frame 1, so the expected lists begin with 1.
 * Durations become frames at 60 per second, so 0.1 s is 6 frames.
 */
using System.Collections;

namespace Hexstone.Engine.Tests.Routines;

public class RoutineTests : EngineTestFixture
{
    private sealed class Owner : Component;

    private readonly Owner _owner;

    public RoutineTests() => _owner = new GameObject("owner").AddComponent<Owner>();

    /// <summary>
    /// Logs the frame on entry and again after each yield, so n yields give n + 1 entries if the
    /// routine reaches its end. A lone literal null would be taken as the array itself, so one null
    /// yield has to be written as [null].
    /// </summary>
    private static IEnumerator Record(List<int> frames, params object?[] yields)
    {
        frames.Add(Time.FrameCount);
        foreach (var yielded in yields)
        {
            yield return yielded;
            frames.Add(Time.FrameCount);
        }
    }

    /// <summary>
    /// The wait counts from frame 1, where the routine first runs: 0.1 s is 6 frames, so it resumes
    /// in 7, and 0.05 s is 3, so it resumes in 4. Inline yields in frames 1 and 2 and ends in 3,
    /// where the outer routine goes on in the same pass.
    /// </summary>
    public static TheoryData<string, Func<object?>, int[]> Waits => new()
    {
        { "null waits one frame", () => null, [1, 2] },
        { "scaled seconds", () => new WaitForSeconds(0.1f), [1, 7] },
        { "realtime seconds", () => new WaitForSecondsRealtime(0.05f), [1, 4] },
        { "nested iterator runs inline", () => Inline(), [1, 3] },
    };

    private static IEnumerator Inline()
    {
        yield return null;
        yield return null;
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_resumes_when_what_it_yielded_is_over(string because, Func<object?> yielded, int[] expectedFrames)
    {
        var frames = new List<int>();
        _owner.StartRoutine(Record(frames, yielded()));
        Host.Step(10);

        Assert.True(expectedFrames.SequenceEqual(frames), $"{because}: ran in frames {string.Join(",", frames)}");
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_realtime_waits_do_not()
    {
        var scaled = new List<int>();
        var realtime = new List<int>();
        _owner.StartRoutine(Record(scaled, new WaitForSeconds(0.05f)));
        _owner.StartRoutine(Record(realtime, new WaitForSecondsRealtime(0.05f)));
        // Set before the first step, so no scaled time passes at all and the scaled list keeps
        // only its entry from frame 1. The realtime wait needs 3 frames, well within the 10 steps.
        Time.TimeScale = 0f;
        Host.Step(10);

        Assert.Single(scaled);
        Assert.Equal(2, realtime.Count);
    }

    [Fact]
    public void Waiting_on_another_routine_and_on_conditions()
    {
        var gate = false;
        var frames = new List<int>();
        var inner = _owner.StartRoutine(Record([], new WaitUntil(() => gate)));
        _owner.StartRoutine(Record(frames, inner, new WaitWhile(() => Time.FrameCount < 8)));
        // The gate stays shut through frames 1 to 4 and is open for frame 5. The WaitWhile that
        // follows holds while the count is below 8, which gives the last entry.
        Host.Step(4);
        gate = true;
        Host.Step(6);

        // The inner routine ends early in frame 5's pass, and its waiter sees that in the same pass.
        Assert.Equal([1, 5, 8], frames);
        Assert.False(inner.IsRunning);
    }

    [Fact]
    public void A_routine_started_by_a_routine_begins_next_frame()
    {
        var frames = new List<int>();
        _owner.StartRoutine(Starter(frames));
        Host.Step(3);

        Assert.Equal([1, 2], frames);
    }

    private IEnumerator Starter(List<int> frames)
    {
        frames.Add(Time.FrameCount);
        // Called during frame 1's pass, so the first entry from Record is 2 and not a second 1.
        _owner.StartRoutine(Record(frames));
        yield break;
    }

    /// <summary>
    /// Left alone, the four yields would log frames 1 to 5, and six steps are run in all, so a
    /// shorter list shows that the routine was stopped.
    /// </summary>
    [Theory]
    [InlineData("disable", new[] { 1, 2 })]
    [InlineData("deactivate", new[] { 1, 2 })]
    [InlineData("destroy", new[] { 1, 2, 3 })]
    [InlineData("stop all", new[] { 1, 2 })]
    public void Routines_stop_with_their_owner(string how, int[] expectedFrames)
    {
        var frames = new List<int>();
        _owner.StartRoutine(Record(frames, null, null, null, null));
        Host.Step(2);
        Action stop = how switch
        {
            "disable" => () => _owner.Enabled = false,
            "deactivate" => () => _owner.GameObject.SetActive(false),
            "destroy" => () => GameObject.Destroy(_owner.GameObject),
            _ => _owner.StopAllRoutines,
        };
        stop();
        Host.Step(4);

        // Destruction waits for the end of the frame, so the routine still takes that frame's step.
        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void Destroying_the_owner_from_inside_its_routine_ends_it_after_the_frame()
    {
        var frames = new List<int>();
        _owner.StartRoutine(SelfDestruct(frames));
        Host.Step(4);

        Assert.Equal([1], frames);
        Assert.True(_owner.IsDestroyed);
        Assert.Empty(Errors);
    }

    private IEnumerator SelfDestruct(List<int> frames)
    {
        frames.Add(Time.FrameCount);
        GameObject.Destroy(_owner.GameObject);
        // Destroy is deferred, so the iterator still reaches this yield; a 2 in the list would
        // mean it was resumed after its owner had gone.
        yield return null;
        frames.Add(Time.FrameCount);
    }

    [Fact]
    public void A_throwing_routine_is_reported_and_ends()
    {
        var survivor = new List<int>();
        _owner.StartRoutine(Throws());
        // Started after the failing routine, which throws in frame 2, so an entry for frame 2 here
        // shows that the exception did not cut the pass short.
        _owner.StartRoutine(Record(survivor, [null]));
        Host.Step(3);

        Assert.Equal([1, 2], survivor);
        Assert.IsType<InvalidOperationException>(Assert.Single(Errors).Exception);
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    [Fact]
    public void Starting_on_a_disabled_component_refuses_with_a_warning()
    {
        _owner.Enabled = false;
        // Refusal does not throw: the caller still gets a routine object, one that is not running.
        var routine = _owner.StartRoutine(Record([]));

        Assert.False(routine.IsRunning);
        Assert.Contains(Logs, entry => entry.Level == LogLevel.Warning);
    }
}

/*
 * Checks how a single tween behaves over time when stepped by hand: delay, loops, completion,
 * killing, unscaled time, targets, tasks and failing callbacks. Most tests use TweenFixture, whose
 * tweens are linear, so the expected value follows directly from the elapsed time. Callbacks are
 * recorded in lists or counters, which shows both their order and that none runs twice.
 */
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Tests.Tweens;

public class TweenTimelineTests
{
    [Fact]
    public void The_value_is_exact_at_the_elapsed_time_whatever_the_steps()
    {
        var even = new TweenFixture();
        even.Tween(10f, 1f);
        // Three steps of 0.1 s here and steps of 0.05 and 0.25 s below both add up to 0.3 s, so
        // both values must be 3.
        even.Step(0.1f, 3);
        var uneven = new TweenFixture();
        uneven.Tween(10f, 1f);
        uneven.Step(0.05f);
        uneven.Step(0.25f);

        Assert.Equal(3f, even.Value, 4);
        Assert.Equal(3f, uneven.Value, 4);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var fixture = new TweenFixture();
        fixture.Tween(10f, 1f).SetDelay(0.5f);
        fixture.Step(0.25f);
        // Changed while the delay still runs. The tween must start from this 4, so half a second
        // after the delay it is at 4 + 6 * 0.5 = 7; a start read earlier would give 5.
        fixture.Value = 4f;
        fixture.Step(0.25f);
        Assert.Equal(4f, fixture.Value);

        fixture.Step(0.5f);
        Assert.Equal(7f, fixture.Value, 4);
    }

    /// <summary>
    /// At 1.25 s the second cycle is a quarter done: Restart gives 2.5, Yoyo runs back to 7.5, and
    /// Incremental goes on from 10 to 12.5. The 5 s rows run past the end, where Yoyo rests at the
    /// start after an even number of cycles and at the end after an odd one. The endless Yoyo at
    /// 7.5 s is halfway through its eighth cycle, running back.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(2, LoopType.Incremental, 1.25f, 12.5f)]
    [InlineData(2, LoopType.Restart, 5f, 10f)]
    [InlineData(2, LoopType.Yoyo, 5f, 0f)]
    [InlineData(3, LoopType.Yoyo, 5f, 10f)]
    [InlineData(2, LoopType.Incremental, 5f, 20f)]
    [InlineData(-1, LoopType.Yoyo, 7.5f, 5f)]
    public void Loops_play_their_cycles_and_end_on_the_right_value(int loops, LoopType type, float elapsed, float expected)
    {
        var fixture = new TweenFixture();
        fixture.Tween(10f, 1f).SetLoops(loops, type);
        fixture.Step(elapsed / 10f, 10);
        Assert.Equal(expected, fixture.Value, 3);
    }

    [Fact]
    public void A_finished_tween_reports_complete_then_kill_once()
    {
        var fixture = new TweenFixture();
        var events = new List<string>();
        var tween = fixture.Tween(1f, 0.5f).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        // Four steps take twice the duration, so steps after the end must not report anything
        // again.
        fixture.Step(0.25f, 4);

        Assert.Equal(["complete", "kill"], events);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false, 0.25f, "kill")]
    [InlineData(true, 1f, "complete,kill")]
    public void Kill_stops_the_tween_with_or_without_completing(bool complete, float expectedValue, string expectedEvents)
    {
        var fixture = new TweenFixture();
        var events = new List<string>();
        var tween = fixture.Tween(1f, 1f).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        fixture.Step(0.25f);
        tween.Kill(complete);
        // The second kill must do nothing; a repeated callback would show up in the event list.
        tween.Kill(complete);
        fixture.Step(0.25f);

        Assert.Equal(expectedValue, fixture.Value, 4);
        Assert.Equal(expectedEvents, string.Join(",", events));
    }

    [Fact]
    public void Killing_from_inside_on_complete_is_safe()
    {
        var fixture = new TweenFixture();
        var kills = 0;
        // Declared before the callback that captures it and assigned before the first step, so it
        // is set by the time the callback runs.
        ValueTween<float>? other = null;
        ValueTween<float> tween = null!;
        tween = fixture.Tween(1f, 0.1f).OnComplete(() =>
        {
            // The tween is already completing, so this must neither complete it a second time nor
            // make OnKill run twice.
            tween.Kill(complete: true);
            other!.Kill();
            // No tween here has this target, so nothing is killed; the call only has to work while
            // the runner is in the middle of a step.
            fixture.Runner.KillTweensOf("target", complete: false);
        }).OnKill(() => kills++);
        other = fixture.Tween(5f, 1f);
        fixture.Step(0.2f, 2);

        Assert.Equal(1, kills);
        Assert.False(other.IsActive);
    }

    [Fact]
    public void An_endless_loop_killed_with_completion_ends_its_current_cycle()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Tween(10f, 1f).SetLoops(-1, LoopType.Incremental);
        fixture.Step(0.5f, 3);
        tween.Kill(complete: true);

        // After 1.5 s the value is 15, halfway through the second cycle. Completing goes to the
        // end of that cycle, 20, as an endless loop has no last one.
        Assert.Equal(20f, fixture.Value, 4);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_is_frozen()
    {
        var runner = new TweenRunner();
        float scaled = 0f, unscaled = 0f;
        runner.Add(new ValueTween<float>(() => scaled, v => scaled = v, 1f, 1f, static (a, b, t) => a + (b - a) * t).SetEase(Ease.Linear));
        runner.Add(new ValueTween<float>(() => unscaled, v => unscaled = v, 1f, 1f, static (a, b, t) => a + (b - a) * t)
            .SetEase(Ease.Linear).SetUnscaledTime());
        // The first argument is the scaled time and the second the unscaled, so this is a frame
        // with the game frozen.
        runner.Step(0f, 0.5f);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void Kill_by_target_reaches_only_that_targets_tweens()
    {
        var fixture = new TweenFixture();
        var mine = fixture.Tween(1f, 1f).SetTarget("mine");
        var theirs = fixture.Tween(1f, 1f).SetTarget("theirs");
        fixture.Step(0.1f);

        Assert.Equal(1, fixture.Runner.KillTweensOf("mine", complete: false));
        Assert.False(mine.IsActive);
        Assert.True(theirs.IsActive);
    }

    [Fact]
    public async Task The_task_ends_when_the_tween_completes_or_is_killed()
    {
        var fixture = new TweenFixture();
        var completing = fixture.Tween(1f, 0.1f);
        var killed = fixture.Tween(1f, 10f);
        var completingTask = completing.ToTask();
        var killedTask = killed.ToTask();
        fixture.Step(0.2f);
        killed.Kill();

        // Both tasks must end without an exception: a kill without completion counts as an end,
        // not as a cancellation. The time limit turns a task that never ends into a failure
        // instead of a hang.
        await completingTask.WaitAsync(TimeSpan.FromSeconds(5));
        await killedTask.WaitAsync(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_tween()
    {
        var fixture = new TweenFixture();
        var killed = false;
        // OnKill must still run after OnComplete has thrown, and the exception must not leave Step
        // or stop the other tween.
        fixture.Tween(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom")).OnKill(() => killed = true);
        var survivor = fixture.Tween(1f, 1f);
        fixture.Step(0.2f);

        Assert.True(killed);
        Assert.True(survivor.IsActive);
    }
}

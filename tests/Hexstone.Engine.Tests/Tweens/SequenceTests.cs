/*
 * Checks how a Sequence places tweens, gaps and callbacks on one timeline and plays them. The
 * nested Timeline supplies three values to tween, a log of events and a runner; a test builds a
 * sequence, adds it to the runner and steps by hand. Covered are placement, order within one large
 * step, start values, loops, and killing from outside or from a callback.
 */
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// Each test makes its own instance, so values, events and the runner are not shared between
    /// tests.
    /// </summary>
    private sealed class Timeline
    {
        public float A { get; set; }
        public float B { get; set; }
        public float C { get; set; }
        public List<string> Events { get; } = [];
        public TweenRunner Runner { get; } = new();

        /// <summary>
        /// The tween is not added to the runner here, because the sequence it goes into drives it.
        /// Linear easing keeps expected values plain fractions of the time.
        /// </summary>
        public ValueTween<float> Make(Func<float> get, Action<float> set, float end, float duration) =>
            new ValueTween<float>(get, set, end, duration, static (a, b, t) => a + (b - a) * t).SetEase(Ease.Linear);

        // a: 0..1 over 1 s at 0; b: 0..1 over 0.5 s joined at 0; gap 0.5 s; callback at 1.5; c: 0..1 over 1 s at 1.5.
        public Sequence Build()
        {
            var sequence = new Sequence()
                .Append(Make(() => A, v => A = v, 1f, 1f))
                .Join(Make(() => B, v => B = v, 1f, 0.5f))
                .AppendInterval(0.5f)
                .AppendCallback(() => Events.Add("callback"))
                .Append(Make(() => C, v => C = v, 1f, 1f).OnComplete(() => Events.Add("c done")));
            sequence.OnComplete(() => Events.Add("done"));
            Runner.Add(sequence);
            return sequence;
        }
    }

    /// <summary>
    /// At exactly 1.5 s the callback has run while C is still 0, since C starts at that same
    /// moment.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0.5f, 0f, "")]
    [InlineData(0.75f, 0.75f, 1f, 0f, "")]
    [InlineData(1.5f, 1f, 1f, 0f, "callback")]
    [InlineData(2f, 1f, 1f, 0.5f, "callback")]
    [InlineData(3f, 1f, 1f, 1f, "callback,c done,done")]
    public void Appended_joined_and_gapped_tweens_play_at_their_times(float at, float a, float b, float c, string events)
    {
        var timeline = new Timeline();
        var sequence = timeline.Build();
        // Steps in quarter seconds up to the wanted time: 0.75 takes three steps. The small margin
        // keeps rounding from adding one more.
        for (var t = 0f; t < at - 1e-4f; t += 0.25f) timeline.Runner.Step(0.25f, 0.25f);

        // 1 s for A, 0.5 s of gap and 1 s for C; B adds nothing because it ends while A is still
        // playing.
        Assert.Equal(2.5f, sequence.Duration, 4);
        Assert.Equal((a, b, c), (timeline.A, timeline.B, timeline.C));
        Assert.Equal(events, string.Join(",", timeline.Events));
    }

    [Fact]
    public void One_large_step_plays_everything_in_timeline_order()
    {
        var timeline = new Timeline();
        timeline.Build();
        // One step jumps far past the 2.5 s end, so everything is due at once and only the
        // timeline can give the order.
        timeline.Runner.Step(10f, 10f);

        Assert.Equal((1f, 1f, 1f), (timeline.A, timeline.B, timeline.C));
        Assert.Equal(["callback", "c done", "done"], timeline.Events);
    }

    [Fact]
    public void Tweens_in_a_sequence_chain_their_start_values()
    {
        var timeline = new Timeline();
        var sequence = new Sequence()
            .Append(timeline.Make(() => timeline.A, v => timeline.A = v, 10f, 1f))
            .Append(timeline.Make(() => timeline.A, v => timeline.A = v, 4f, 1f));
        timeline.Runner.Add(sequence);
        timeline.Runner.Step(1.5f, 1.5f);

        // The second tween must read its start when its turn comes: from 10 towards 4, halfway is
        // 7. Had it read 0 when it was built, the result would be 2.
        Assert.Equal(7f, timeline.A, 4);
    }

    [Fact]
    public void Insert_places_a_tween_at_an_absolute_time()
    {
        var timeline = new Timeline();
        var sequence = new Sequence()
            .Append(timeline.Make(() => timeline.A, v => timeline.A = v, 1f, 1f))
            .Insert(0.5f, timeline.Make(() => timeline.B, v => timeline.B = v, 1f, 1f))
            .InsertCallback(0.25f, () => timeline.Events.Add("quarter"));
        timeline.Runner.Add(sequence);
        timeline.Runner.Step(0.75f, 0.75f);

        // The inserted tween runs from 0.5 to 1.5 and so outlasts the appended one, which ends at
        // 1. At 0.75 it is a quarter of the way.
        Assert.Equal(1.5f, sequence.Duration, 4);
        Assert.Equal(0.25f, timeline.B, 4);
        Assert.Equal(["quarter"], timeline.Events);
    }

    [Fact]
    public void Restarting_loops_run_the_callbacks_every_cycle()
    {
        var timeline = new Timeline();
        var sequence = new Sequence()
            .Append(timeline.Make(() => timeline.A, v => timeline.A = v, 1f, 1f))
            .AppendCallback(() => timeline.Events.Add("end of cycle"))
            .SetLoops(3);
        timeline.Runner.Add(sequence);
        for (var i = 0; i < 6; i++) timeline.Runner.Step(0.5f, 0.5f);

        // Six half-second steps are three cycles of one second, and the callback at the very end
        // of the last cycle must run too.
        Assert.Equal(3, timeline.Events.Count);
        Assert.Equal(1f, timeline.A);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_yoyo_sequence_ends_on_its_start_values()
    {
        var timeline = new Timeline();
        var sequence = new Sequence()
            .Append(timeline.Make(() => timeline.A, v => timeline.A = v, 1f, 1f))
            .Append(timeline.Make(() => timeline.B, v => timeline.B = v, 1f, 1f))
            .SetLoops(2, LoopType.Yoyo);
        timeline.Runner.Add(sequence);
        // One cycle lasts 2 s, so 2.5 s is half a second into the way back: B has returned to 0.5
        // and A, which goes back last, is still 1.
        timeline.Runner.Step(2.5f, 2.5f);
        Assert.Equal((1f, 0.5f), (timeline.A, timeline.B));

        // This passes the end at 4 s, where the backward cycle has brought both values to their
        // starts.
        timeline.Runner.Step(2f, 2f);
        Assert.Equal((0f, 0f), (timeline.A, timeline.B));
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_and_stops_later_callbacks()
    {
        var timeline = new Timeline();
        var sequence = timeline.Build();
        var childKilled = false;
        // This tween would start at 2.5 s, so it is killed before it has ever played; its OnKill
        // must run all the same.
        sequence.Append(timeline.Make(() => 0f, _ => { }, 1f, 1f).OnKill(() => childKilled = true));
        timeline.Runner.Step(1f, 1f);
        sequence.Kill();
        // Without the kill, this step would run past the end and fire each of the remaining
        // callbacks.
        timeline.Runner.Step(5f, 5f);

        Assert.True(childKilled);
        Assert.Empty(timeline.Events);
        Assert.Equal(0f, timeline.C);
    }

    [Fact]
    public void A_callback_may_kill_its_own_sequence()
    {
        var timeline = new Timeline();
        // The callback refers to the sequence it is part of, so the variable has to be assigned
        // before the lambda is written.
        Sequence sequence = null!;
        sequence = new Sequence()
            .AppendCallback(() => sequence.Kill())
            .AppendInterval(0.1f)
            .AppendCallback(() => timeline.Events.Add("after kill"));
        timeline.Runner.Add(sequence);
        // The step covers both callbacks, so the kill at time 0 must stop the rest of the sequence
        // within the same step.
        timeline.Runner.Step(1f, 1f);

        Assert.False(sequence.IsActive);
        Assert.Empty(timeline.Events);
    }

    /// <summary>
    /// An endless tween has no finite length, so nothing could be placed after it; Append refuses
    /// it at once.
    /// </summary>
    [Fact]
    public void A_tween_that_never_ends_cannot_join_a_sequence() =>
        Assert.Throws<ArgumentException>(() => new Sequence().Append(new Timeline().Make(() => 0f, _ => { }, 1f, 1f).SetLoops(-1)));
}

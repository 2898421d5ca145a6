/*
 * Checks PlayAgain on tweens that have finished, are still running, have been killed or are just
 * completing. A replay reads its start value afresh but keeps the tween's settings and callbacks,
 * and may be given a new end and duration. Sequences refuse it.
 */
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Tests.Tweens;

public class TweenReplayTests
{
    [Fact]
    public void A_tween_played_again_plays_as_it_did_the_first_time_from_the_value_then()
    {
        var fixture = new TweenFixture();
        var events = new List<string>();
        var tween = fixture.Tween(10f, 1f).SetEase(Ease.OutQuad).SetDelay(0.5f)
            .OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        var first = Play(fixture);

        // The replay must start from 4, not from the 0 of the first play, and still end at 10.
        fixture.Value = 4f;
        Assert.Same(tween, tween.PlayAgain());
        var second = Play(fixture);

        Assert.Equal(Rounded(Curve(0f)), Rounded(first));
        Assert.Equal(Rounded(Curve(4f)), Rounded(second));
        Assert.Equal(["complete", "kill", "complete", "kill"], events);
        Assert.True(tween is { IsComplete: true, IsActive: false });

        // The first two samples, at 0.25 and 0.5 s, fall within the delay or at its very end, so
        // they still show the start value; the other four follow the curve.
        static float[] Curve(float from) =>
            [from, from, .. new[] { 0.25f, 0.5f, 0.75f, 1f }.Select(t => from + (10f - from) * Easing.Evaluate(Ease.OutQuad, t))];
    }

    [Fact]
    public void Playing_a_running_tween_again_kills_it_then_starts_over_towards_the_new_end()
    {
        var fixture = new TweenFixture();
        var killed = 0;
        var tween = fixture.Tween(10f, 1f).OnKill(() => killed++);
        fixture.Step(0.5f);

        // Kills the running play without completing it, so the value stays at 5. The new play goes
        // from 5 to 0 in 0.5 s and is at 2.5 halfway.
        tween.PlayAgain(0f, 0.5f);
        Assert.Equal(1, killed);
        Assert.Equal(5f, fixture.Value, 4);
        fixture.Step(0.25f);
        Assert.Equal(2.5f, fixture.Value, 4);
        fixture.Step(0.25f);
        Assert.Equal(0f, fixture.Value, 4);
        Assert.True(tween.IsComplete);
        Assert.Equal(2, killed);
    }

    [Fact]
    public void A_tween_played_again_from_its_own_completion_starts_on_the_next_step()
    {
        var fixture = new TweenFixture();
        var plays = 0;
        ValueTween<float> tween = null!;
        tween = fixture.Tween(1f, 0.5f).OnComplete(() =>
        {
            // Only the first completion replays; otherwise the tween would restart each time it
            // ended.
            if (++plays == 1)
            {
                fixture.Value = 0f;
                tween.PlayAgain();
            }
        });

        fixture.Step(0.5f);
        // The replay must not move within the step that completed the tween, nor be ended by the
        // kill that normally follows completion.
        Assert.Equal(0f, fixture.Value);
        Assert.True(tween.IsActive);
        fixture.Step(0.25f);
        Assert.Equal(0.5f, fixture.Value, 4);
        fixture.Step(0.25f);
        Assert.Equal(2, plays);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_killed_tween_can_be_played_again_and_a_sequence_cannot()
    {
        var fixture = new TweenFixture();
        var tween = fixture.Tween(10f, 1f);
        fixture.Step(0.5f);
        tween.Kill();
        fixture.Step(0.5f);
        Assert.Equal(5f, fixture.Value, 4);

        tween.PlayAgain();
        fixture.Step(0.5f);
        // The replay starts from 5, where the kill left the value, so halfway to 10 is 7.5.
        Assert.Equal(7.5f, fixture.Value, 4);

        var sequence = new Sequence();
        fixture.Runner.Add(sequence);
        Assert.Throws<InvalidOperationException>(() => sequence.PlayAgain());
    }

    /// <summary>
    /// Rounding lets whole arrays be compared at once despite small float differences.
    /// </summary>
    private static float[] Rounded(float[] values) => [.. values.Select(v => MathF.Round(v, 4))];

    /// <summary>The value at each quarter second over the half-second delay and the one-second play.</summary>
    private static float[] Play(TweenFixture fixture)
    {
        var values = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            fixture.Step(0.25f);
            values.Add(fixture.Value);
        }

        return [.. values];
    }
}

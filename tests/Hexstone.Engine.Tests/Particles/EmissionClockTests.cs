/*
 * Drives EmissionClock with chosen frame lengths and checks the counts that Advance returns. Each
 * test keeps one clock across its calls, because the clock carries the cycle time and the unspent
 * fraction of a particle. Rate, duration and bursts are passed in again on every call.
 */
using Hexstone.Engine.Particles;

namespace Hexstone.Engine.Tests.Particles;

public class EmissionClockTests
{
    [Theory]
    [InlineData(10f, 0.05f, 20, 10)]
    [InlineData(10f, 0.03f, 10, 3)]
    [InlineData(25f, 0.016f, 100, 40)]
    [InlineData(0f, 0.1f, 10, 0)]
    public void A_steady_rate_carries_fractions_between_frames(float rate, float delta, int frames, int expected)
    {
        var clock = new EmissionClock();
        var total = 0;
        for (var i = 0; i < frames; i++) total += clock.Advance(delta, 10f, false, rate, []);
        Assert.Equal(expected, total);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_again_when_it_loops()
    {
        var clock = new EmissionClock();
        ParticleBurst[] bursts = [new(0f, 5), new(0.5f, 3)];
        var counts = Enumerable.Range(0, 8).Select(_ => clock.Advance(0.25f, 1f, true, 0f, bursts)).ToArray();
        // The fourth frame ends exactly at 1 s, which already counts as the next cycle's start.
        Assert.Equal([5, 3, 0, 5, 0, 3, 0, 5], counts);
    }

    [Fact]
    public void A_cycle_that_does_not_loop_finishes_and_emits_no_more()
    {
        var clock = new EmissionClock();
        // The frame outlasts the 0.5 s cycle, so the rate counts only up to its end: 10 x 0.5 + 2
        // = 7.
        var first = clock.Advance(0.6f, 0.5f, false, 10f, [new(0.5f, 2)]);
        var after = clock.Advance(1f, 0.5f, false, 10f, [new(0.5f, 2)]);

        Assert.Equal(7, first);
        Assert.Equal(0, after);
        Assert.True(clock.Finished);
    }

    [Fact]
    public void One_long_frame_passes_several_looping_cycles_and_reaches_the_next_start()
    {
        var clock = new EmissionClock();
        // Cycle starts at 0, 1, 2 and 3 s each fire the burst.
        Assert.Equal(4 * 4 + 30, clock.Advance(3f, 1f, true, 10f, [new(0f, 4)]));
    }
}

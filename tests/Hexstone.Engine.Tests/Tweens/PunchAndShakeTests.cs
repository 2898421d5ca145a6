/*
 * Samples PunchWave and ShakePath directly, with no runner or game object. Both must start and end
 * at rest and stay within their bounds in between; the shakes get a seeded Random so that each run
 * sees the same path.
 */
using System.Numerics;
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Tests.Tweens;

public class PunchAndShakeTests
{
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(10, 1f)]
    [InlineData(10, 0f)]
    [InlineData(2, 0.5f)]
    public void A_punch_leaves_towards_the_punch_and_comes_back_to_rest(int vibrato, float elasticity)
    {
        var samples = Enumerable.Range(0, 101).Select(i => PunchWave.At(i / 100f, vibrato, elasticity)).ToArray();

        Assert.Equal(0f, samples[0], 5);
        Assert.Equal(0f, samples[^1], 5);
        // Sample 0 is the rest position, so it is skipped; samples 1 to 4 cover progress 0.01 to
        // 0.04.
        Assert.True(samples.Take(5).Skip(1).All(s => s > 0f), "the first move goes towards the punch");
        // Elasticity limits the swing back: at 0 the wave may not go below zero, beyond the
        // rounding margin.
        Assert.All(samples, s => Assert.InRange(s, -elasticity - 1e-5f, 1f));
    }

    [Theory]
    [InlineData(0.2f, 0.15f, 25, 90f, true)]
    [InlineData(0.3f, 0.2f, 10, 500f, false)]
    [InlineData(0.15f, 50f, 50, 0f, true)]
    public void A_shake_stays_within_its_strength_and_ends_where_it_began(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var path = new ShakePath(duration, strength, vibrato, randomness, fadeOut, snapping: false, new Random(7));
        var samples = Enumerable.Range(0, 201).Select(i => path.At(i / 200f)).ToArray();

        Assert.Equal(Vector2.Zero, samples[0]);
        Assert.Equal(Vector2.Zero, samples[^1]);
        Assert.All(samples, s => Assert.True(s.Length() <= strength + 1e-4f));
        // Without this, a path that never left zero would pass the checks above.
        Assert.Contains(samples, s => s.Length() > strength * 0.3f);
    }

    [Fact]
    public void A_snapping_shake_moves_by_whole_units()
    {
        var path = new ShakePath(1f, 5f, 10, 90f, fadeOut: false, snapping: true, new Random(3));
        for (var i = 0; i <= 10; i++)
        {
            // Snapping is checked at the eleven tenths of the path, where both coordinates must be
            // whole numbers.
            var point = path.At(i / 10f);
            Assert.Equal(MathF.Round(point.X), point.X, 4);
            Assert.Equal(MathF.Round(point.Y), point.Y, 4);
        }
    }
}

/*
 * Checks the weighted draw of a hero type with scripted rolls, so each boundary between two
 * weights is hit exactly. `ScriptedRandom` returns the given roll and records the range it was
 * asked for.
 */
using Hexstone.Framework.Data;
using Hexstone.Tests.Framework;
using WaveHeroManager = Hexstone.Modes.Wave.HeroManager;

namespace Hexstone.Tests.Modes.Wave;

public sealed class WaveHeroManagerTests
{
    /// <summary>
    /// The running sums are 10, 17 and 27, so rolls 0–9 give Fire, 10–16 Wind and 17–26 Ice. A roll
    /// equal to a sum belongs to the next type.
    /// </summary>
    private static readonly KeyValuePair<HeroType, int>[] Weights =
        [new(HeroType.Fire, 10), new(HeroType.Wind, 7), new(HeroType.Ice, 10)];

    [Theory]
    [InlineData(0, HeroType.Fire)]
    [InlineData(9, HeroType.Fire)]
    [InlineData(10, HeroType.Wind)]
    [InlineData(16, HeroType.Wind)]
    [InlineData(17, HeroType.Ice)]
    [InlineData(26, HeroType.Ice)]
    public void A_weighted_draw_takes_the_first_type_whose_running_sum_passes_the_roll(int roll, HeroType expected)
    {
        var random = new ScriptedRandom(roll);

        Assert.Equal(expected, WaveHeroManager.PickWeightedHeroType(Weights, random));
        Assert.Equal((0, 27), Assert.Single(random.Requests));
    }

    [Fact]
    public void Weights_that_sum_to_nothing_cannot_draw_a_type()
    {
        // With a total of 0, the roll 0 does not lie below any running sum, so the draw throws
        // instead of falling back to a type.
        var error = Assert.Throws<InvalidOperationException>(() =>
            WaveHeroManager.PickWeightedHeroType([new(HeroType.Fire, 0)], new ScriptedRandom(0)));
        Assert.Equal("Invalid weights: could not determine a HeroType.", error.Message);
    }
}

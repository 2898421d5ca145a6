/*
 * Checks EasedValue against a real tween and checks that it can be stopped midway. In the main
 * test both run from 2 to -1 with the same ease and duration, take the same step each frame, and
 * must agree without any tolerance until the eased value ends.
 */
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Tests.Tweens;

public class EasedValueTests
{
    /// <summary>
    /// The zero duration still needs one frame: if IsPlaying were false straight after Start, the
    /// loop would be skipped and the tween would stay at 2.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.3f, 1f / 60f)]
    [InlineData(Ease.OutBack, 0.2f, 0.05f)]
    [InlineData(Ease.Linear, 0f, 1f / 60f)]
    public void It_gives_the_values_a_tween_of_the_same_ends_gives_on_the_same_frames(Ease ease, float duration, float delta)
    {
        var tweened = new TweenFixture { Value = 2f };
        tweened.Tween(-1f, duration).SetEase(ease);
        var eased = new EasedValue();
        eased.Start(2f, -1f, duration, ease);
        for (var frame = 0; eased.IsPlaying; frame++)
        {
            tweened.Step(delta);
            Assert.Equal(tweened.Value, eased.Advance(delta));
            Assert.True(frame < 100, "the eased value never ended");
        }

        Assert.Equal(-1f, tweened.Value);
    }

    [Fact]
    public void A_stopped_value_is_no_longer_playing()
    {
        var eased = new EasedValue();
        eased.Start(0f, 1f, 1f);
        eased.Advance(0.5f);
        eased.Stop();

        Assert.False(eased.IsPlaying);
    }
}

/*
 * Checks how a requested frame rate becomes a frame time, and how clock readings become steps in
 * seconds.
 */
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests;

public class FramePacingTests
{
    /// <summary>
    /// A tick is 100 ns, so 60 frames a second give 10,000,000 / 60 = 166,666 ticks. Zero and -1
    /// give no fixed rate but keep that time.
    /// </summary>
    [Theory]
    [InlineData(60, true, 166666)]
    [InlineData(30, true, 333333)]
    [InlineData(-1, false, 166666)]
    [InlineData(0, false, 166666)]
    public void The_requested_frame_rate_sets_the_frame_time(int rate, bool isFixed, long ticks)
    {
        Assert.Equal(new FramePacing(isFixed, TimeSpan.FromTicks(ticks)), FramePacing.For(rate));
    }

    [Fact]
    public void Frame_steps_start_at_zero_and_a_stall_is_capped()
    {
        var timer = new FrameTimer();

        Assert.Equal(0f, timer.Next(1_000, 1_000));
        Assert.Equal(0.016f, timer.Next(1_016, 1_000), 4);
        Assert.Equal(FrameTimer.LongestStep, timer.Next(9_000, 1_000));
        // The clock has gone back from 9,000 to 8,000, which must give zero and not a negative
        // step.
        Assert.Equal(0f, timer.Next(8_000, 1_000));
    }
}

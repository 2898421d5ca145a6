/*
 * Tests how frame time turns into fixed steps, and what the time scale does to each clock.
 */
namespace Hexstone.Engine.Tests.Core;

public class TimeTests : EngineTestFixture
{
    private sealed class FixedCounter : Component
    {
        /// <summary>
        /// The last entry counts the current frame; LateUpdate opens the next, so one unused entry
        /// trails.
        /// </summary>
        public List<int> StepsPerFrame { get; } = [0];

        protected override void FixedUpdate() => StepsPerFrame[^1]++;

        protected override void LateUpdate() => StepsPerFrame.Add(0);
    }

    /// <summary>
    /// Unused time carries over: 0.05 s gives two steps of 0.02 s and leaves 0.01 s, so the next
    /// frame has 0.06 s and gives three. A 1 s frame would need 50 steps but is held to 8.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 0.05f, new[] { 2, 3, 2, 3 })]
    [InlineData(0.02f, 0.5f, 0.02f, new[] { 0, 1, 0, 1 })]
    [InlineData(0.02f, 0f, 0.05f, new[] { 0, 0, 0, 0 })]
    [InlineData(0.02f, 1f, 1f, new[] { 8, 8, 8, 8 })]
    public void Fixed_steps_follow_scaled_time_and_are_clamped(float fixedStep, float scale, float frame, int[] expected)
    {
        using var host = new HeadlessHost(frame);
        Time.FixedDeltaTime = fixedStep;
        Time.TimeScale = scale;
        var counter = new GameObject().AddComponent<FixedCounter>();
        host.Step(4);

        Assert.Equal(expected, counter.StepsPerFrame.Take(4));
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_scaled_time_only()
    {
        Host.Step(6);
        Time.TimeScale = 0f;
        Host.Step(6);

        Assert.Equal(0.1f, Time.Now, 4);
        Assert.Equal(0.2f, Time.UnscaledNow, 4);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(12, Time.FrameCount);
    }
}

/*
 * Steps a headless host to check that one component counts real time and the other scaled time,
 * using a time scale of zero to tell them apart.
 */
using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.Tests.Framework;

public sealed class UtilityComponentTests : EngineTestFixture
{
    [Fact]
    public void A_timed_object_switches_itself_off_after_its_real_time_counted_again_from_each_activation()
    {
        Time.TimeScale = 0f;
        var gameObject = new GameObject("flash");
        gameObject.AddComponent<DisableTime>().ActiveDuration = 1f;

        Host.StepSeconds(0.7f);
        gameObject.SetActive(false);
        gameObject.SetActive(true);
        // The two spans add up to 1.4 seconds, past the limit of 1, so staying on shows that the
        // count restarted.
        Host.StepSeconds(0.7f);
        Assert.True(gameObject.ActiveSelf);

        Host.StepSeconds(0.4f);
        Assert.False(gameObject.ActiveSelf);
    }

    [Fact]
    public void A_spinner_turns_by_its_speed_in_scaled_time()
    {
        var spinner = new GameObject("spinner").AddComponent<Rotate>();
        spinner.RotateSpeed = 90f;

        Host.StepSeconds(1f);
        Time.TimeScale = 0f;
        Host.StepSeconds(1f);

        // The first second gives 90 degrees and the frozen one adds none.
        Assert.InRange(spinner.Transform.LocalRotation, 88f, 92f);
    }
}

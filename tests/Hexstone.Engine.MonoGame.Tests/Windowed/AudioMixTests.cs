/*
 * Runs the sample's tone scene in a child process, once with OpenAL Soft writing its mix to a wave
 * file and once with no device to open. The environment given to SampleProcess picks the backend,
 * the line the scene prints tells whether it found a device, and the exit code shows that the run
 * ended normally.
 */
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

public class AudioMixTests
{
    [SkippableFact]
    public void An_effect_played_in_the_window_is_really_mixed_into_the_sound_output()
    {
        Display.SkipUnlessPresent();
        var folder = Directory.CreateTempSubdirectory("hexstone-wave-").FullName;
        var wave = Path.Combine(folder, "mix.wav");
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");

        // The null entry removes an inherited ALSOFT_DRIVERS, which would otherwise override the
        // drivers line in the config file.
        using var sample = SampleProcess.Start(
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = config, ["ALSOFT_DRIVERS"] = null },
            "tone", "--screenshot", Path.Combine(folder, "tone.png"), "--after", "1");
        sample.WaitForLine("playing", TimeSpan.FromSeconds(60));

        Assert.Equal(WindowHost.ExitOk, sample.WaitForExit(TimeSpan.FromSeconds(30)));
        // Read after the process has exited, so the wave writer is no longer adding to the file.
        var samples = WaveFile.ReadSamples(wave);
        Assert.True(samples.Count(s => Math.Abs(s) > 0.3f) > 1000, "the tone is not in the mixed output");
    }

    [SkippableFact]
    public void Without_a_sound_device_the_window_plays_on_silently_and_shows_no_error()
    {
        Display.SkipUnlessPresent();

        // A driver list naming no real backend leaves the sound library without any device to open.
        using var sample = SampleProcess.Start(new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "none-here" },
            "tone", "--frames", "30");
        sample.WaitForLine("silent", TimeSpan.FromSeconds(60));

        Assert.Equal(WindowHost.ExitOk, sample.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains(sample.Output, line => line.Contains("No sound output") && line.Contains("playing silently"));
        Assert.DoesNotContain("   at ", sample.Errors);
    }
}

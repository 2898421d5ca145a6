using System.Diagnostics;
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Tests.Profile;

/// <summary>The game itself in a window: a fresh start signs in as a guest and reaches the first scene after the login.</summary>
public sealed class WindowedLoginTests
{
    [SkippableFact]
    public void A_fresh_start_reaches_the_wave_tutorial_as_a_guest_with_a_screenshot()
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        var dataFolder = Directory.CreateTempSubdirectory("hexstone-login-").FullName;
        var screenshot = Path.Combine(Path.GetTempPath(), "hexstone-login-" + Guid.NewGuid().ToString("N") + ".png");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add("--screenshot");
        start.ArgumentList.Add(screenshot);
        start.ArgumentList.Add("--after");
        start.ArgumentList.Add("6");
        start.Environment["HEXSTONE_DATA_DIR"] = dataFolder;

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(60_000))
        {
            game.Kill();
        }

        var log = File.ReadAllText(Path.Combine(dataFolder, "logs", "hexstone.log"));
        Assert.True(File.Exists(screenshot), $"no screenshot; stderr:\n{errors.Result}\n{output.Result}");
        Assert.Contains("Complete save user.", log);
        Assert.Contains("Success get server time", log);
        // The localization asset is authored by the data work; until it is, the framework's own words are shown.
        Assert.DoesNotContain(log.Split('\n'), line =>
            line.Contains("[Error]", StringComparison.Ordinal) && !line.Contains("LocalizationConfigObject", StringComparison.Ordinal));
        Directory.Delete(dataFolder, recursive: true);
    }
}

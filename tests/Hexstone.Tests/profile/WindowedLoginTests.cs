/*
 * Starts the built game as separate processes and judges them from outside, by the log in their
 * data folder, their screenshots and the values the backend returns. Each test creates its own
 * temporary data folder, which makes its first start a fresh one, and windows that share a folder
 * sign in to the same guest account. Both tests are skipped where there is no display.
 */
using System.Diagnostics;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Tests.Framework.Startup;
using static Hexstone.Tests.Framework.Startup.WindowedSave;

namespace Hexstone.Tests.Profile;

/// <summary>
/// The game itself in a window: a fresh start signs in as a guest and reaches the first scene after the login; a
/// second window on the same machine signing in to the same account makes the first one show the duplicate login.
/// </summary>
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
        // Both streams are read while the game runs, since a full pipe would block the game and
        // make the wait below time out.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(90_000))
        {
            // Ending the process closes its streams, which lets the two reads finish so that their
            // text can go into the message.
            game.Kill();
            Assert.Fail($"the game did not end after its screenshot; stderr:\n{errors.Result}\n{output.Result}");
        }

        var log = File.ReadAllText(Path.Combine(dataFolder, "logs", "hexstone.log"));
        Assert.True(File.Exists(screenshot), $"no screenshot; stderr:\n{errors.Result}\n{output.Result}");
        Assert.Contains("Complete save user.", log);
        Assert.Contains("Success get server time", log);
        // The localization asset is authored by the data work; until it is, the framework's own words are shown.
        Assert.DoesNotContain(log.Split('\n'), line =>
            line.Contains("[Error]", StringComparison.Ordinal) && !line.Contains("LocalizationConfigObject", StringComparison.Ordinal));
        // Reached only when the assertions above hold, so a failed run leaves its folder and log
        // to look at.
        Directory.Delete(dataFolder, recursive: true);
    }

    [SkippableFact]
    public void A_second_window_signing_in_to_the_same_account_opens_the_duplicate_login_pop_up_in_the_first()
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        var dataFolder = Directory.CreateTempSubdirectory("hexstone-duplicate-").FullName;
        try
        {
            // The first window serves only to create the guest's save, and is disposed before the
            // backend is read and changed.
            using (GameWindow.Start(dataFolder))
            {
                WallClock.Until(() => LogText(dataFolder).Contains("Complete save user.", StringComparison.Ordinal),
                    "the first start created no save", TimeSpan.FromSeconds(90), LookAgain);
            }

            var (shard, userId) = FindGuest(dataFolder);
            var user = $"User{shard}/users/{userId}/";
            // Marks the wave tutorial as completed before the next windows start; the exit code
            // confirms that the backend command succeeded.
            Assert.Equal(0, RunBackend(dataFolder, "set", user + "state/isCompletedWaveGameTutorial", "true").Code);
            // Kept as a baseline: once the stored time differs from it, the first window has
            // signed in again.
            var firstLogin = RunBackend(dataFolder, "get", user + "lastLoginTime").Output;

            using var first = GameWindow.Start(dataFolder);
            WallClock.Until(() => RunBackend(dataFolder, "get", user + "lastLoginTime").Output != firstLogin,
                "the first window never signed in again", TimeSpan.FromSeconds(90), LookAgain);
            var lobby = first.Capture();
            // Shows that the pop-up found later wasn't already open.
            Assert.False(WindowedStartupTests.ShowsPanel(lobby), "a pop-up was open before the second sign-in");

            using var second = GameWindow.Start(dataFolder);
            // Both windows use this data folder, so the log line proves that the pop-up opened but
            // not where. The capture that follows ties it to the first window.
            WallClock.Until(() => LogText(dataFolder).Contains("Notice: DuplicateLogin", StringComparison.Ordinal),
                "no window opened the duplicate login pop-up", TimeSpan.FromSeconds(90), LookAgain);
            WallClock.Until(() => WindowedStartupTests.ShowsPanel(first.Capture()),
                "the first window shows no pop-up after the second signed in", TimeSpan.FromSeconds(20), LookAgain);
        }
        finally
        {
            // Both windows are declared inside the try block, so they are disposed before their
            // folder is deleted.
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}

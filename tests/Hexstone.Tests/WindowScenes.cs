using System.Diagnostics;
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Tests.Profile.Screens;
using StbImageSharp;

namespace Hexstone.Tests;

/// <summary>
/// This assembly run as a program: the window host with one test scene, for windowed checks of screens the game
/// opens only deep in play. A window of its own process, since a test process can open only one. The first argument
/// names the scene; the rest are the window's own switches.
/// </summary>
public static class WindowScenes
{
    public static int Main(string[] args)
    {
        if (args is [Profile.KilledGame.Mode, .. var steps])
        {
            return Profile.KilledGame.Run(steps);
        }

        // The whole game, as launching it does, for journeys played in its window.
        if (args.FirstOrDefault() == Journeys.WaveTutorialWindowJourneyTests.GameArgument)
        {
            return Program.Main(args[1..]);
        }

        Action? build = args.FirstOrDefault() switch
        {
            AdScreenWindowTests.SceneName => AdScreenWindowTests.BuildScene,
            Battle.Frame.BattleFrameWindowScene.SceneName => Battle.Frame.BattleFrameWindowScene.BuildScene,
            Battle.Enemies.EnemyWindowScene.SceneName => Battle.Enemies.EnemyWindowScene.BuildScene,
            Battle.Heroes.HeroWindowScene.SceneName => Battle.Heroes.HeroWindowScene.BuildScene,
            Modes.Wave.WaveWindowScene.ChoiceSceneName => Modes.Wave.WaveWindowScene.BuildChoice,
            Modes.Wave.WaveWindowScene.ResultSceneName => Modes.Wave.WaveWindowScene.BuildResult,
            Modes.Challenge.ChallengeWindowScene.BossSceneName => Modes.Challenge.ChallengeWindowScene.BuildBoss,
            Modes.Challenge.ChallengeWindowScene.ResultSceneName => Modes.Challenge.ChallengeWindowScene.BuildResult,
            Modes.Challenge.ChallengeWindowScene.RouletteSceneName => Modes.Challenge.ChallengeWindowScene.BuildRoulette,
            Modes.Normal.NormalWindowScene.SceneName => Modes.Normal.NormalWindowScene.BuildScene,
            Modes.Normal.NormalWindowScene.ChoiceSceneName => Modes.Normal.NormalWindowScene.BuildChoice,
            Modes.Normal.NormalWindowScene.ReviveSceneName => Modes.Normal.NormalWindowScene.BuildRevive,
            Modes.Normal.NormalWindowScene.ClearSceneName => Modes.Normal.NormalWindowScene.BuildClear,
            Modes.Normal.NormalWindowScene.ResultSceneName => Modes.Normal.NormalWindowScene.BuildResult,
            Modes.Normal.NormalWindowScene.TutorialSceneName => Modes.Normal.NormalWindowScene.BuildTutorial,
            Modes.Wave.WaveWindowScene.LegendarySceneName => Modes.Wave.WaveWindowScene.BuildLegendary,
            Modes.Wave.WaveWindowScene.TutorialSceneName => Modes.Wave.WaveWindowScene.BuildTutorial,
            Lobby.LobbyWindowScene.PackagesSceneName => Lobby.LobbyWindowScene.BuildPackages,
            Lobby.LobbyWindowScene.DailyGiftSceneName => Lobby.LobbyWindowScene.BuildDailyGift,
            Lobby.LobbyWindowScene.ChallengePassSceneName => Lobby.LobbyWindowScene.BuildChallengePass,
            _ => null,
        };
        if (build is null)
        {
            Console.Error.WriteLine($"usage: Hexstone.Tests {AdScreenWindowTests.SceneName} [window switches]");
            return WindowHost.ExitBadArguments;
        }

        return WindowHost.Run(args[1..], _ => SceneManager.Register(args[0], build));
    }

    /// <summary>
    /// Runs the named scene in a window of its own process and reads the screenshot it takes after the seconds;
    /// the picture's path is kept for the failure messages, the folder is the caller's to delete.
    /// </summary>
    public static (ImageResult Picture, string Path) Capture(string sceneName, int afterSeconds)
    {
        var path = System.IO.Path.Combine(Directory.CreateTempSubdirectory("hexstone-" + sceneName + "-").FullName, sceneName + ".png");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { typeof(WindowScenes).Assembly.Location, sceneName, "--screenshot", path, "--after", afterSeconds.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["HEXSTONE_DATA_DIR"] = System.IO.Path.GetDirectoryName(path);
        using var window = Process.Start(start)!;
        var errors = window.StandardError.ReadToEndAsync();
        _ = window.StandardOutput.ReadToEndAsync();
        if (!window.WaitForExit(90_000))
        {
            window.Kill();
            Assert.Fail($"the window of {sceneName} did not end after its screenshot; stderr:\n{errors.Result}");
        }

        Assert.True(File.Exists(path), "no screenshot: " + errors.Result);
        using var file = File.OpenRead(path);
        return (ImageResult.FromStream(file, ColorComponents.RedGreenBlue), path);
    }
}

using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Tests.Profile.Screens;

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
        Action<Scene>? build = args.FirstOrDefault() switch
        {
            AdScreenWindowTests.SceneName => AdScreenWindowTests.BuildScene,
            Battle.Frame.BattleFrameWindowScene.SceneName => Battle.Frame.BattleFrameWindowScene.BuildScene,
            Battle.Enemies.EnemyWindowScene.SceneName => Battle.Enemies.EnemyWindowScene.BuildScene,
            Battle.Heroes.HeroWindowScene.SceneName => Battle.Heroes.HeroWindowScene.BuildScene,
            Modes.Normal.NormalWindowScene.SceneName => Modes.Normal.NormalWindowScene.BuildScene,
            _ => null,
        };
        if (build is null)
        {
            Console.Error.WriteLine($"usage: Hexstone.Tests {AdScreenWindowTests.SceneName} [window switches]");
            return WindowHost.ExitBadArguments;
        }

        return WindowHost.Run(args[1..], _ => SceneManager.Register(args[0], build));
    }
}

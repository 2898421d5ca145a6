using Hexstone.Backend;
using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone;

public static class Program
{
    public static int Main(string[] args)
    {
        // "backend set Common/maintenance true" and the like edit the local databases; no window opens.
        if (args is ["backend", .. var command])
            return BackendCommand.Run(command, Application.DataPath, Console.Out);
        if (args is ["author", .. var rest])
            return AuthoringCommand.Run(rest);
        StartupJitProfile.Start(Application.DataPath);
        return WindowHost.Run(args, _ => RegisterScenes());
    }

    /// <summary>The seven scenes in build order, so each one's number is its scene id; the first opens with the window.</summary>
    public static void RegisterScenes()
    {
        SceneManager.Register(SceneNames.Load, LoadSceneBuilder.Build);
        SceneManager.Register(SceneNames.Login, LoginPlaceholderScene.Build);
        SceneManager.Register(SceneNames.Lobby, EmptyScene);
        SceneManager.Register(SceneNames.InGameNormal, EmptyScene);
        SceneManager.Register(SceneNames.InGameWave, EmptyScene);
        SceneManager.Register(SceneNames.InGameChallenge, EmptyScene);
        SceneManager.Register(SceneNames.InGameRankGame, EmptyScene);
    }

    /// <summary>A scene whose content its own subsystem builds.</summary>
    private static void EmptyScene(Scene scene)
    {
    }
}

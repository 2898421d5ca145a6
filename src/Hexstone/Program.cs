using Hexstone.Backend;
using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework.Authoring;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Profile.Screens;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Pass;
using Hexstone.Progression.Ranking;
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
        // Without a content folder nothing is begun: the load scene reports the missing folder as it builds.
        if (Application.HasContent)
            StartupReads.Begin(Application.DataPath, Application.ContentPath);
        GameClipboard.Use(SystemClipboard.SetText);
        // In the window the player answers the services' questions on screen.
        GameBackend.Configure(() => GameScreens.Attach(GameBackend.HeadlessOptions()));
        return WindowHost.Run(args, _ => RegisterScenes());
    }

    /// <summary>The seven scenes in build order, so each one's number is its scene id; the first opens with the window.</summary>
    public static void RegisterScenes()
    {
        SceneManager.Register(SceneNames.Load, BuildLoad);
        SceneManager.Register(SceneNames.Login, LoginScene.Build);
        SceneManager.Register(SceneNames.Lobby, LobbySceneBuilder.Build);
        LobbyRewardsMount.Register();
        ProgressionScreens.Register();
        PassScreens.Register();
        RankingScreens.Register();
        SceneManager.Register(SceneNames.InGameNormal, Modes.Normal.NormalSceneBuilder.Build);
        SceneManager.Register(SceneNames.InGameWave, Modes.Wave.WaveSceneBuilder.Build);
        SceneManager.Register(SceneNames.InGameChallenge, Modes.Challenge.ChallengeSceneBuilder.Build);
        SceneManager.Register(SceneNames.InGameRankGame, Modes.RankGame.RankGameSceneBuilder.Build);
    }

    private static void BuildLoad()
    {
        LoadSceneBuilder.Build();
        ProfileStartup.Build();
        IapManager.BuildPersistent();
    }
}

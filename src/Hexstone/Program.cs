using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework;
using Hexstone.Profile;

namespace Hexstone;

public static class Program
{
    public static int Main(string[] args) => WindowHost.Run(args, RegisterScenes);

    /// <summary>The scenes in build order; the first one opens with the window.</summary>
    private static void RegisterScenes(WindowHost host)
    {
        SceneManager.Register(ResourceKeys.SceneNames.Load, BuildLoad);
        SceneManager.Register(ResourceKeys.SceneNames.Login, LoginScene.Build);
        SceneManager.Register(ResourceKeys.SceneNames.Lobby, SaveSummaryScene.BuildLobby);
        SceneManager.Register(ResourceKeys.SceneNames.InGameWave, SaveSummaryScene.BuildWave);
    }

    /// <summary>The persistent managers, then the start-up components that move on to the login.</summary>
    public static void BuildLoad(Scene scene)
    {
        SaveCipher.Use(SaveCipherSettingsFile.LoadOrCreate(Application.DataPath));
        LoadRegistry();
        var global = new GameObject("GlobalManagers");
        global.AddComponent<DontDestroy>();
        global.AddComponent<GlobalTimeManager>();
        global.AddComponent<GlobalLocalizationManager>();
        global.AddComponent<GlobalFlowManager>();
        global.AddComponent<GlobalEventManager>();
        global.AddComponent<GlobalGameManager>();
        ProfileManagers.AddTo(global);
        var start = new GameObject("Load");
        start.AddComponent<NeverSleep>();
        start.AddComponent<TargetFrameSetter>();
        var load = start.AddComponent<Load>();
        load.IsAsync = true;
        load.LoadSec = 0.5f;
    }

    private static void LoadRegistry()
    {
        var path = Path.Combine(Application.ContentPath, GameDataFile.FileName);
        try
        {
            GlobalManagerTable.DataManager ??= GameDataFile.Load(path);
        }
        catch (GameDataException error)
        {
            Log.Exception(error, "Game data");
        }
    }
}

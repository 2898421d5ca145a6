using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework;
using Hexstone.Profile;
using Hexstone.Tables;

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

    // The authored registry file; before one has been authored, the design workbooks read directly.
    private static void LoadRegistry()
    {
        var content = Application.ContentPath;
        var path = Path.Combine(content, GameDataFile.FileName);
        try
        {
            GlobalManagerTable.DataManager ??= File.Exists(path)
                ? GameDataFile.Load(path)
                : new GlobalDataManager(GameDataAuthoring.LoadAllData(new GameSheets(new MemoryWorkbookStore(
                    Workbooks.All.ToDictionary(w => w, w => WorkbookExporter.Export(w, Path.Combine(content, "workbooks", w)))))));
        }
        catch (Exception error) when (error is GameDataException or SheetDataException)
        {
            Log.Exception(error, "Game data");
        }
    }
}

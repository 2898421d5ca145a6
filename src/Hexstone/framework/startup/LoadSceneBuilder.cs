using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>
/// Builds "00.Load": the persistent objects that carry the global managers and the shared interface, the start-up
/// components, and the screen shown while the login scene loads in the background.
/// </summary>
public static class LoadSceneBuilder
{
    /// <summary>Seconds the load scene stays once the login scene has loaded to 90 percent.</summary>
    public const float LoadSeconds = 1.5f;

    public static void Build(Scene scene)
    {
        GameStartup.ApplySettings(Application.DataPath);
        GameSortingLayers.Register();
        BuildGlobalManagers();
        GlobalUIBuilder.Build();

        var startup = new GameObject("Startup");
        startup.AddComponent<NeverSleep>();
        startup.AddComponent<TargetFrameSetter>();
        var load = startup.AddComponent<Load>();
        load.SceneName = ResourceKeys.SceneNames.Login;
        load.IsAsync = true;
        load.LoadSec = LoadSeconds;

        var canvas = UiBuild.Canvas("LoadUI", 0);
        LoadingCover.Build(canvas.Transform, "LoadingCover", ResourceKeys.LocalizationKeys.TitleLoading0);
    }

    /// <summary>One persistent object with one child per global manager, so exactly one of each lives for the run.</summary>
    private static void BuildGlobalManagers()
    {
        var root = new GameObject("GlobalManagers");
        root.AddComponent<DontDestroy>();
        Add<GlobalLocalizationManager>(root);
        Add<GlobalTimeManager>(root);
        Add<GlobalFlowManager>(root);
        Add<GlobalEventManager>(root);
        Add<GlobalGameManager>(root);
        Add<GlobalSoundManager>(root);
        Add<GlobalImageManager>(root);
        GameAssetTables.Build(root);
    }

    private static void Add<T>(GameObject root)
        where T : Component, new() =>
        new GameObject(typeof(T).Name, root.Transform).AddComponent<T>();
}

using Hexstone.Engine;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Images;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Sound;
using Hexstone.Framework.Time;
using Hexstone.Framework.Ui;

namespace Hexstone.Framework.Startup;

/// <summary>
/// Builds "00.Load": the persistent objects that carry the global managers and the shared interface, the start-up
/// components, and the screen shown while the login scene loads in the background.
/// </summary>
public static class LoadSceneBuilder
{
    /// <summary>Seconds the load scene stays once the login scene has loaded to 90 percent.</summary>
    public const float LoadSeconds = 1.5f;

    public static void Build() => Build(Application.ContentPath);

    /// <summary>Builds the scene over the given content folder; the game passes its own.</summary>
    public static void Build(string contentFolder)
    {
        var files = StartupReads.Take(Application.DataPath, contentFolder);
        GameStartup.ApplySettings(files);
        GameSortingLayers.Register();
        var dataError = GameStartup.UseGameData(files.GameData);
        BuildGlobalManagers();
        var canvas = UiBuild.Canvas("LoadUI", 0);
        if (dataError is not null)
        {
            GameDataErrorScreen.Build(canvas.Transform, dataError);
            return;
        }

        var startup = new GameObject("Startup");
        startup.AddComponent<NeverSleep>();
        startup.AddComponent<TargetFrameSetter>();
        var load = startup.AddComponent<Load>();
        load.SceneName = ResourceKeys.SceneNames.Login;
        load.IsAsync = true;
        load.LoadSec = LoadSeconds;

        LoadingCover.Build(canvas.Transform, "LoadingCover", ResourceKeys.LocalizationKeys.TitleLoading0);
    }

    /// <summary>
    /// One persistent object with one child per global manager, so exactly one of each lives for the run; the
    /// game's sound and image tables and the persistent interface join them once the first frame is shown.
    /// </summary>
    private static void BuildGlobalManagers()
    {
        var root = new GameObject("GlobalManagers");
        root.AddComponent<DontDestroy>();
        Add<GlobalTimeManager>(root);
        Add<GlobalLocalizationManager>(root);
        Add<GlobalFlowManager>(root);
        Add<GlobalEventManager>(root);
        Add<GlobalSoundManager>(root);
        Add<GlobalImageManager>(root);
        Add<GlobalGameManager>(root);
        root.AddComponent<GameResourceLoader>();
    }

    private static void Add<T>(GameObject root)
        where T : Component, new() =>
        new GameObject(typeof(T).Name, root.Transform).AddComponent<T>();
}

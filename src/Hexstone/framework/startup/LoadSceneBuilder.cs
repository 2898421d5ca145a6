using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Profile;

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
        GameStartup.LoadGameData(Application.ContentPath);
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

    /// <summary>The folder name under which the game's own clips and atlases are registered for the whole run.</summary>
    public const string GlobalResourceFolder = "Global";

    /// <summary>
    /// One persistent object with one child per global manager, so exactly one of each lives for the run, and the
    /// game's sound and image tables beside them so every scene finds its clips and sprites.
    /// </summary>
    private static void BuildGlobalManagers()
    {
        var root = new GameObject("GlobalManagers");
        root.AddComponent<DontDestroy>();
        Add<GlobalTimeManager>(root);
        Add<GlobalLocalizationManager>(root);
        Add<GlobalFlowManager>(root);
        Add<GlobalFirebaseManager>(root);
        Add<GlobalEventManager>(root);
        Add<GlobalSoundManager>(root);
        Add<GlobalImageManager>(root);
        Add<GlobalGameManager>(root);
        Add<GlobalAnalyticsManager>(root);

        var sounds = Add<SoundResourceTable>(root);
        sounds.SoundFolder = GlobalResourceFolder;
        sounds.SfxResources = GameSounds.EffectResources();
        sounds.BgmResources = GameSounds.MusicResources();
        Add<ImageResourceTable>(root).AtlasList = [.. GameAtlases.Build(Sprites.Registry)];
    }

    private static T Add<T>(GameObject root)
        where T : Component, new() =>
        new GameObject(typeof(T).Name, root.Transform).AddComponent<T>();
}

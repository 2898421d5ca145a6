namespace Hexstone.Engine;

/// <summary>The build list of scenes and the loaded scenes of the running engine.</summary>
public static class SceneManager
{
    private static SceneSystem Scenes => EngineRuntime.Current.Scenes;

    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => Scenes.SceneUnloaded += value;
        remove => Scenes.SceneUnloaded -= value;
    }

    public static Scene ActiveScene => Scenes.ActiveScene;

    /// <summary>
    /// True in a frame in which a scene was unloaded or the host shut down: the objects of what went still run until
    /// the frame ends, and no longer find their peers.
    /// </summary>
    public static bool UnloadedThisFrame =>
        EngineRuntime.Current is var runtime && (runtime.IsShutDown || Scenes.UnloadFrame == runtime.Clock.FrameCount);

    /// <summary>Loaded scenes, not counting the one that holds DontDestroyOnLoad objects.</summary>
    public static int SceneCount => Scenes.SceneCount;

    public static int SceneCountInBuildSettings => Scenes.BuildList.Count;

    /// <summary>
    /// Adds a scene to the build list; its number is its position. The builder runs on each load, and the objects it
    /// creates go into the scene being loaded.
    /// </summary>
    public static void Register(string name, Action build) => Scenes.BuildList.Register(name, build);

    /// <summary>Loads at once: when this returns the scene is built and its objects are awake.</summary>
    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Scenes.Load(Scenes.BuildList.Require(name), mode);

    public static Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Scenes.Load(buildIndex, mode);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Scenes.LoadAsync(Scenes.BuildList.Require(name), mode);

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Scenes.LoadAsync(buildIndex, mode);

    public static AsyncOperation UnloadSceneAsync(string name) => Scenes.UnloadAsync(name);

    public static AsyncOperation UnloadSceneAsync(Scene scene) => Scenes.UnloadAsync(scene);

    public static bool SetActiveScene(Scene scene) => Scenes.SetActiveScene(scene);

    public static Scene? GetSceneByName(string name) => Scenes.GetSceneByName(name);

    public static string? GetSceneNameByBuildIndex(int buildIndex) => Scenes.BuildList.NameAt(buildIndex);
}

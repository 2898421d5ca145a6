/*
 * Load works at once, while LoadAsync and UnloadAsync queue work for Step, which runs the queued
 * unloads first and then at most one queued load. Both routes end in Load and Unload, which keep
 * the loaded list and the active scene in step and raise the events. While a builder runs,
 * _building steers new root objects into its scene. Searches go through the loaded scenes in load
 * order and then the persistent scene, which stays out of _loaded and so survives a Single load.
 */
namespace Hexstone.Engine;

/// <summary>
/// The loaded scenes, the persistent scene of DontDestroyOnLoad objects, and the loads and unloads that finish
/// over later frames. Loads run one at a time in the order they were asked for.
/// </summary>
internal sealed class SceneSystem
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly List<Scene> _loaded = [];
    private readonly Queue<(AsyncOperation Operation, int BuildIndex, LoadSceneMode Mode)> _loads = new();
    private readonly List<(AsyncOperation Operation, Scene Scene)> _unloads = [];
    private Scene? _building;

    public SceneSystem()
    {
        PersistentScene = new Scene(PersistentSceneName, -1) { IsLoaded = true };
        ActiveScene = AddUntitledScene();
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public SceneBuildList BuildList { get; } = new();

    public Scene PersistentScene { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>
    /// The frame at whose end the objects of the scene unloaded last are destroyed: this one, or the next when the
    /// unload came between frames; none before.
    /// </summary>
    public int? UnloadFrame { get; private set; }

    public int SceneCount => _loaded.Count;

    /// <summary>Where new root objects go: the scene being built, else the active scene.</summary>
    public Scene CreationTarget => _building ?? ActiveScene;

    /// <summary>
    /// The same scene can be loaded additively more than once; the one loaded earliest wins.
    /// </summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in _loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            return false;
        }

        ActiveScene = scene;
        return true;
    }

    public Scene Load(int buildIndex, LoadSceneMode mode)
    {
        // Checked before anything is unloaded, so a bad index throws with the current scenes
        // intact.
        BuildList.Require(buildIndex);
        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because Unload removes the scene from _loaded.
            for (var i = _loaded.Count - 1; i >= 0; i--)
            {
                Unload(_loaded[i], replacingAll: true);
            }
        }

        var scene = new Scene(BuildList.NameAt(buildIndex)!, buildIndex) { IsLoaded = true };
        _loaded.Add(scene);
        GameObject.MarkFindableChanged();
        Build(scene, BuildList.BuilderAt(buildIndex));
        // Until this point a Single load leaves ActiveScene on the scene it replaced, since Unload
        // was told not to pick a successor. It is set before SceneLoaded, so handlers see the new
        // scene as active.
        if (mode == LoadSceneMode.Single)
        {
            ActiveScene = scene;
        }

        SafeInvoke.Run(SceneLoaded, scene, mode, "SceneLoaded");
        return scene;
    }

    public AsyncOperation LoadAsync(int buildIndex, LoadSceneMode mode)
    {
        // Checked here so that a bad index throws to the caller and not in a later Step.
        BuildList.Require(buildIndex);
        var operation = new AsyncOperation(BuildList.NameAt(buildIndex)!);
        _loads.Enqueue((operation, buildIndex, mode));
        return operation;
    }

    /// <summary>Unloads a loaded scene next frame; a held load of that name is called off instead.</summary>
    public AsyncOperation UnloadAsync(string name)
    {
        var operation = new AsyncOperation(name);
        var scene = GetSceneByName(name);
        if (scene is not null)
        {
            _unloads.Add((operation, scene));
        }
        else if (!CancelLoad(name))
        {
            Log.Warning($"Cannot unload scene '{name}': it is not loaded.");
            operation.Finish();
        }
        else
        {
            // The test above has already taken the load out of the queue, so nothing is left to
            // wait for.
            operation.Finish();
        }

        return operation;
    }

    /// <summary>
    /// Goes by the instance while it is loaded, which matters when several loaded scenes share a
    /// name.
    /// </summary>
    public AsyncOperation UnloadAsync(Scene scene) =>
        _loaded.Contains(scene) ? QueueUnload(scene) : UnloadAsync(scene.Name);

    /// <summary>Moves pending operations on; runs once a frame before input.</summary>
    public void Step()
    {
        // The count is read again on each turn, so an unload queued by a handler during this loop
        // is still carried out before the list is cleared.
        for (var i = 0; i < _unloads.Count; i++)
        {
            var (operation, scene) = _unloads[i];
            Unload(scene, replacingAll: false);
            operation.Finish();
        }

        _unloads.Clear();
        if (_loads.Count == 0)
        {
            return;
        }

        // Only looked at, not removed: a held load keeps its place and blocks those queued behind
        // it until it is released.
        var (load, buildIndex, mode) = _loads.Peek();
        load.Progress = AsyncOperation.HeldProgress;
        if (!load.AllowSceneActivation)
        {
            return;
        }

        _loads.Dequeue();
        Load(buildIndex, mode);
        // Finished after Load, so whoever waits on the operation finds the scene built.
        load.Finish();
    }

    public GameObject? FindByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Without a slash, an active object at any depth can match. With one, the first part must
        // name a root: "Canvas/Panel/Title" looks for "Panel/Title" under the root "Canvas".
        var slash = name.IndexOf('/');
        var rootName = slash < 0 ? name : name[..slash];
        var rest = slash < 0 ? null : name[(slash + 1)..];
        foreach (var scene in SearchOrder())
        {
            foreach (var root in scene.Roots)
            {
                var found = rest is null ? FindActive(root, rootName) : FromPath(root, rootName, rest);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in SearchOrder())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindActive(root, tag, byTag: true);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in SearchOrder())
        {
            foreach (var root in scene.Roots)
            {
                // Nothing under an inactive root is active, so such a root is passed over unless
                // inactive objects are wanted.
                var found = includeInactive || root.ActiveInHierarchy ? root.GetComponentInChildren<T>(includeInactive) : null;
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var scene in SearchOrder())
        {
            foreach (var root in scene.Roots)
            {
                root.CollectInChildren(found, includeInactive);
            }
        }

        return [.. found];
    }

    /// <summary>Destroys every object at once; the host does this when it shuts down.</summary>
    public void DestroyAll()
    {
        foreach (var scene in SearchOrder())
        {
            // Walks a copy, so the loop holds even if destroying an object changes the scene's
            // root list.
            foreach (var root in scene.GetRootGameObjects())
            {
                root.DestroyNow();
            }
        }
    }

    /// <summary>
    /// The frame at whose end a destruction asked for now takes effect: with the count at 12 it is
    /// 12 inside a frame and 13 between frames, or null when no engine is running.
    /// </summary>
    private static int? DestroyingFrame() =>
        EngineRuntime.CurrentOrNull is { } runtime ? runtime.Clock.FrameCount + (runtime.IsInFrame ? 0 : 1) : null;

    /// <summary>
    /// Walks _loaded lazily, so callers must not load or unload scenes while enumerating it.
    /// </summary>
    private IEnumerable<Scene> SearchOrder()
    {
        foreach (var scene in _loaded)
        {
            yield return scene;
        }

        yield return PersistentScene;
    }

    private void Build(Scene scene, Action build)
    {
        // A builder may itself load a scene, so the outer target is remembered and put back
        // instead of being cleared.
        var outer = _building;
        _building = scene;
        scene.IsBuilding = true;
        try
        {
            build();
        }
        catch (Exception exception)
        {
            // A builder's failure is logged and goes no further: the scene stays loaded with the
            // objects made so far, which are still refreshed below.
            Log.Exception(exception, $"building scene '{scene.Name}'");
        }
        finally
        {
            scene.IsBuilding = false;
            _building = outer;
        }

        // Must come after IsBuilding is cleared, because call-backs are held while it is set.
        foreach (var root in scene.GetRootGameObjects())
        {
            root.RefreshHierarchy();
        }
    }

    /// <summary>Marks the scene's objects for destruction; when the last scene goes, an empty one takes its place.</summary>
    private void Unload(Scene scene, bool replacingAll)
    {
        // A scene queued for unloading twice, or replaced in the meantime, ends here, so
        // SceneUnloaded is not raised for it again.
        if (!_loaded.Remove(scene))
        {
            return;
        }

        scene.IsLoaded = false;
        UnloadFrame = DestroyingFrame();
        foreach (var root in scene.Roots)
        {
            GameObject.Destroy(root);
        }

        if (ActiveScene == scene && !replacingAll)
        {
            // The scene loaded earliest among those left takes over.
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : AddUntitledScene();
        }

        SafeInvoke.Run(SceneUnloaded, scene, "SceneUnloaded");
    }

    private AsyncOperation QueueUnload(Scene scene)
    {
        var operation = new AsyncOperation(scene.Name);
        _unloads.Add((operation, scene));
        return operation;
    }

    private bool CancelLoad(string name)
    {
        var cancelled = false;
        // One full turn of the queue, with the count fixed beforehand because loads are put back.
        // The order is kept and only the first match goes: cancelling A in A, B, A leaves B, A.
        var count = _loads.Count;
        for (var i = 0; i < count; i++)
        {
            var load = _loads.Dequeue();
            if (!cancelled && load.Operation.SceneName == name)
            {
                cancelled = true;
                // A cancelled load also ends as done, so routines waiting on it resume although no
                // scene was built.
                load.Operation.Finish();
                continue;
            }

            _loads.Enqueue(load);
        }

        return cancelled;
    }

    private Scene AddUntitledScene()
    {
        var scene = new Scene(string.Empty, -1) { IsLoaded = true };
        _loaded.Add(scene);
        GameObject.MarkFindableChanged();
        return scene;
    }

    /// <summary>
    /// Depth first, a parent before its children; an inactive object cuts off its whole branch.
    /// </summary>
    private static GameObject? FindActive(GameObject gameObject, string key, bool byTag = false)
    {
        if (!gameObject.ActiveInHierarchy)
        {
            return null;
        }

        if ((byTag ? gameObject.Tag : gameObject.Name) == key)
        {
            return gameObject;
        }

        foreach (var child in gameObject.Transform.WalkedChildren)
        {
            var found = FindActive(child.GameObject, key, byTag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FromPath(GameObject root, string rootName, string rest)
    {
        if (root.Name != rootName)
        {
            return null;
        }

        var found = root.Transform.Find(rest)?.GameObject;
        // An inactive match counts as none, and the caller goes on to the next root, which may
        // have the same name.
        return found is not null && found.ActiveInHierarchy ? found : null;
    }
}

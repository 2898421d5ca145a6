namespace Hexstone.Engine;

/// <summary>
/// A named thing in a scene: a transform, a list of components, a tag and a layer. Created into the active scene
/// (or the scene being built, or its parent's scene).
/// </summary>
public sealed class GameObject
{
    public const string DefaultTag = "Untagged";

    private static int s_findableVersion;

    private readonly List<Component> _components = new(4);
    private int _layer;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Runtime = EngineRuntime.Current;
        Scene = parent?.GameObject.Scene ?? Runtime.Scenes.CreationTarget;
        Transform = new Transform();
        AttachComponent(Transform);
        ActiveInHierarchy = parent?.GameObject.ActiveInHierarchy ?? true;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Transform.AttachOnCreate(parent);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    /// <summary>The layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    public Transform Transform { get; private set; }

    public Scene Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyMarked { get; set; }

    internal EngineRuntime Runtime { get; }

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// How many of the attached components take lasting trigger contacts: an object with none is skipped on every
    /// fixed step of its contacts instead of having its components searched.
    /// </summary>
    internal int TriggerStayHandlerCount { get; private set; }

    /// <summary>
    /// How many of the attached components a canvas walk asks for besides the graphic — groups, masks, layout
    /// controllers: the many plain nodes of a busy canvas are passed over unsearched, as for trigger contacts.
    /// </summary>
    internal int CanvasPartCount { get; private set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        Transform.OnActiveSelfChanged();
        Transform.MarkTreeChanged();
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Adds a component; on an active object its Awake and OnEnable run before this returns. Adding a
    /// <see cref="Transform"/> subclass replaces the object's transform, keeping its place and children.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var component = new T();
        if (component is Transform transform)
        {
            ReplaceTransform(transform);
        }
        else
        {
            AttachComponent(component);
        }

        component.Refresh();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return [.. found];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in includeInactive ? Transform.ChildList : Transform.WalkedChildren)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var found = transform.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is null || gameObject.IsDestroyed || gameObject.DestroyMarked)
        {
            return;
        }

        gameObject.DestroyMarked = true;
        gameObject.Runtime.Destroyer.Enqueue(gameObject);
    }

    /// <summary>Removes the component at the end of the current frame. A transform cannot be removed.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.DestroyMarked)
        {
            return;
        }

        RejectTransform(component);
        component.DestroyMarked = true;
        component.Runtime.Destroyer.Enqueue(component);
    }

    /// <summary>Destroys at once; for tests and tools, since scripts may still hold the object this frame.</summary>
    public static void DestroyImmediate(GameObject? gameObject)
    {
        if (gameObject is null || gameObject.IsDestroyed)
        {
            return;
        }

        gameObject.DestroyNow();
    }

    public static void DestroyImmediate(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        RejectTransform(component);
        component.GameObject.RemoveComponentNow(component);
    }

    /// <summary>Keeps the object's whole hierarchy (from its root) alive through single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var root = gameObject.Transform.Root.GameObject;
        root.MoveToScene(root.Runtime.Scenes.PersistentScene);
    }

    /// <summary>The first active object with this name in the loaded scenes; "a/b" names a path from a root.</summary>
    public static GameObject? Find(string name) => EngineRuntime.Current.Scenes.FindByName(name);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.Current.Scenes.FindWithTag(tag);

    /// <summary>
    /// Grows whenever what <see cref="FindObjectOfType{T}"/> could find may have grown: a component added, an
    /// object switched on in the hierarchy, a scene loaded. A search that found nothing holds while it stays the same.
    /// </summary>
    public static int FindableVersion => s_findableVersion;

    internal static void MarkFindableChanged() => Interlocked.Increment(ref s_findableVersion);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.Scenes.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => Name;

    internal void CollectComponents<T>(List<T> found) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectComponents(found);
        foreach (var child in includeInactive ? Transform.ChildList : Transform.WalkedChildren)
        {
            child.GameObject.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Recomputes whether the object is active in the hierarchy and tells components and children.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        if (active)
        {
            MarkFindableChanged();
        }

        RefreshComponents();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Runs the call-backs a component is owed: each component first, then the children.</summary>
    internal void RefreshHierarchy()
    {
        RefreshComponents();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshHierarchy();
        }
    }

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene)
        {
            return;
        }

        if (Transform.Parent is null)
        {
            Scene.RemoveRoot(this);
            scene.AddRoot(this);
        }

        SetSceneRecursive(scene);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList)
        {
            child.GameObject.SetSceneRecursive(scene);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        DestroyHierarchy();
        var parent = Transform.Parent;
        if (parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            parent.RemoveChild(Transform);
        }
    }

    internal void RemoveComponentNow(Component component)
    {
        component.RunDestroy();
        if (_components.Remove(component))
        {
            CountSearched(component, -1);
        }
    }

    private void DestroyHierarchy()
    {
        DestroyMarked = true;
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].RunDestroy();
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.DestroyHierarchy();
        }

        IsDestroyed = true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Refresh();
        }
    }

    private void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        CountSearched(component, 1);
        MarkFindableChanged();
    }

    private void CountSearched(Component component, int change)
    {
        if (component is Physics.ITriggerStay2DHandler)
        {
            TriggerStayHandlerCount += change;
        }

        if (component is UI.CanvasGroup or UI.Mask or UI.ILayoutController)
        {
            CanvasPartCount += change;
        }
    }

    private void ReplaceTransform(Transform replacement)
    {
        var old = Transform;
        AttachComponent(replacement);
        _components.Remove(replacement);
        _components[_components.IndexOf(old)] = replacement;
        CountSearched(old, -1);
        Transform = replacement;
        old.FollowTransform(replacement);
        foreach (var component in _components)
        {
            component.FollowTransform(replacement);
        }

        replacement.TakePlaceOf(old);
    }

    private static void RejectTransform(Component component)
    {
        if (component is Transform)
        {
            throw new ArgumentException("A transform cannot be removed from its object; destroy the object instead.", nameof(component));
        }
    }
}

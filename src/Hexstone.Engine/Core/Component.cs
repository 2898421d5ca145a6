using System.Collections;

namespace Hexstone.Engine;

/// <summary>
/// The base of every script. The engine calls the life-cycle methods in this order: Awake and OnEnable when the
/// component is on an active object (or when the object first becomes active), Start before its first Update,
/// then Update, LateUpdate and FixedUpdate each frame while enabled, OnDisable when it or an ancestor is switched
/// off, and OnDisable then OnDestroy at the end of the frame in which it was destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCancellation;

    internal int[] Slots { get; } = [-1, -1, -1];

    internal ComponentHooks FrameHooks { get; private set; }

    internal bool Live { get; private set; }

    internal bool StartPending { get; set; }

    internal bool DestroyMarked { get; set; }

    /// <summary>Routines owned by this component that the scheduler still holds.</summary>
    internal int RoutineCount { get; set; }

    /// <summary>Delayed calls owned by this component that the schedule still holds.</summary>
    internal int ScheduledCount { get; set; }

    public GameObject GameObject { get; private set; } = null!;

    // Kept here as well as on the object: drawing thousands of sprites a frame reads it without a visit to each object.
    private Transform _transform = null!;

    public Transform Transform => _transform;

    public string Name => GameObject.Name;

    public LifeStage Stage { get; private set; }

    public bool IsDestroyed => Stage == LifeStage.Destroyed;

    /// <summary>
    /// Destroyed, or its scene has been unloaded and it goes at the end of this frame (a scene loaded in its place
    /// starts while the old one's objects still exist), or it belongs to an engine that no longer runs: a reference
    /// kept across such a change must not be trusted.
    /// </summary>
    public bool IsGone => IsDestroyed || !GameObject.Scene.IsLoaded || GameObject.Runtime != EngineRuntime.Current;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Refresh();
        }
    }

    public bool IsActiveAndEnabled => Live;

    /// <summary>Cancelled when this component or its object is destroyed.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed)
            {
                return new CancellationToken(canceled: true);
            }

            _destroyCancellation ??= new CancellationTokenSource();
            return _destroyCancellation.Token;
        }
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts a resumable routine owned by this component. Its first step runs in the next routine pass of the
    /// frame loop (later in this frame when started from Update), never in the middle of another routine's step.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Runtime.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>
    /// Runs the action once after <paramref name="seconds"/> of scaled time (unscaled with
    /// <paramref name="unscaled"/>), in the frame's routine pass right after the routines. Unlike a routine it
    /// keeps its time while the object is inactive; destroying the component cancels it. For "next frame" use
    /// <see cref="MainThread.PostNextFrame"/>.
    /// </summary>
    public ScheduledCall After(float seconds, Action action, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Runtime.Schedule.Add(this, Runtime.Clock, seconds, unscaled, action);
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal EngineRuntime Runtime => GameObject.Runtime;

    internal void Attach(GameObject owner)
    {
        GameObject = owner;
        _transform = owner.Transform;
        FrameHooks = ComponentHooksCache.For(GetType());
    }

    /// <summary>The object's transform was replaced by a subclass of it.</summary>
    internal void FollowTransform(Transform replacement) => _transform = replacement;

    /// <summary>Brings the call-backs in line with the component's and its object's state.</summary>
    internal void Refresh()
    {
        if (Stage >= LifeStage.Destroying || GameObject.Scene.IsBuilding)
        {
            return;
        }

        if (Stage == LifeStage.Added)
        {
            if (!GameObject.ActiveInHierarchy)
            {
                return;
            }

            Stage = LifeStage.Awake;
            Invoke(static c => c.Awake(), this, "Awake");
            if (Stage >= LifeStage.Destroying)
            {
                return;
            }
        }

        var wanted = _enabled && GameObject.ActiveInHierarchy;
        if (wanted && !Live)
        {
            Live = true;
            GameObject.Transform.MarkTreeChanged();
            Runtime.Components.Register(this);
            Invoke(static c => c.OnEnable(), this, "OnEnable");
        }
        else if (!wanted && Live)
        {
            GoDormant();
        }
    }

    internal void RunStart()
    {
        StartPending = false;
        if (Stage != LifeStage.Awake || !Live)
        {
            return;
        }

        Stage = LifeStage.Started;
        Invoke(static c => c.Start(), this, "Start");
    }

    internal void RunUpdate() => Invoke(static c => c.Update(), this, "Update");

    internal void RunLateUpdate() => Invoke(static c => c.LateUpdate(), this, "LateUpdate");

    internal void RunFixedUpdate() => Invoke(static c => c.FixedUpdate(), this, "FixedUpdate");

    /// <summary>OnDisable (if live) then OnDestroy (if it ever woke); afterwards the component is inert.</summary>
    internal void RunDestroy()
    {
        if (Stage >= LifeStage.Destroying)
        {
            return;
        }

        if (Live)
        {
            GoDormant();
        }

        var woke = Stage != LifeStage.Added;
        Stage = LifeStage.Destroying;
        if (woke)
        {
            Invoke(static c => c.OnDestroy(), this, "OnDestroy");
        }

        Stage = LifeStage.Destroyed;
        Runtime.Routines.StopAll(this);
        Runtime.Schedule.CancelAll(this);
        if (_destroyCancellation is not null)
        {
            Invoke(static c => c._destroyCancellation!.Cancel(), this, "destroy cancellation");
            _destroyCancellation.Dispose();
        }
    }

    private void GoDormant()
    {
        Live = false;
        GameObject.Transform.MarkTreeChanged();
        Runtime.Components.Unregister(this);
        Runtime.Routines.StopAll(this);
        Invoke(static c => c.OnDisable(), this, "OnDisable");
    }

    private static void Invoke(Action<Component> callback, Component component, string name)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{component.GetType().Name}.{name} on '{component.GameObject.Name}'");
        }
    }
}

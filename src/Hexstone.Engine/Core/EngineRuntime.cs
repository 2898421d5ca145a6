namespace Hexstone.Engine;

/// <summary>
/// One running engine: scenes, objects, clocks and the frame loop. A host creates it and makes it current; the
/// static fronts (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="Input"/> and the rest) read the
/// current one.
/// </summary>
public sealed class EngineRuntime
{
    private static volatile EngineRuntime? s_current;

    private readonly FrameSystems _systems = new();
    private readonly IInputSource _inputSource;
    private bool _inFrame;

    internal EngineRuntime(IInputSource inputSource, IAudioDevice audioDevice)
    {
        _inputSource = inputSource;
        Audio = new AudioMixer(audioDevice);
        MainContext = new MainThreadContext(this);
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The running engine; throws when no host is running.</summary>
    public static EngineRuntime Current =>
        s_current ?? throw new InvalidOperationException("No engine is running: create a host (such as HeadlessHost) first.");

    internal static EngineRuntime? CurrentOrNull => s_current;

    internal FrameClock Clock { get; } = new();

    /// <summary>A frame is running now.</summary>
    internal bool IsInFrame => _inFrame;

    internal SceneSystem Scenes { get; } = new();

    internal ComponentRegistry Components { get; } = new();

    internal Destroyer Destroyer { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal CallSchedule Schedule { get; } = new();

    internal MainThreadQueue MainQueue { get; } = new();

    internal TaskWaits Waits { get; } = new();

    internal InputState Input { get; } = new();

    internal ApplicationState App { get; } = new();

    internal AudioMixer Audio { get; }

    internal PreferenceStore Preferences { get; } = new();

    internal IHapticDevice HapticDevice { get; set; } = new NoHapticDevice();

    internal MainThreadContext MainContext { get; }

    internal int MainThreadId { get; private set; }

    internal bool IsShutDown { get; private set; }

    internal bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public T GetOrAddSystem<T>() where T : class, IFrameSystem, new()
    {
        var system = _systems.Find<T>();
        if (system is null)
        {
            system = new T();
            _systems.Add(system);
        }

        return system;
    }

    public T? GetSystem<T>() where T : class, IFrameSystem => _systems.Find<T>();

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    internal static void MakeCurrent(EngineRuntime? runtime) => s_current = runtime;

    /// <summary>
    /// A frame's update: input, fixed steps, Update, routines, delayed calls and main-thread work, tweens, LateUpdate,
    /// destruction. <see cref="Render"/> draws it.
    /// </summary>
    internal void Simulate(float deltaSeconds)
    {
        using var part = BeginPart();
        EnterMainThread();
        var fixedSteps = Clock.BeginFrame(deltaSeconds);
        Scenes.Step();
        Input.BeginFrame(_inputSource);
        _systems.Run(FramePhase.Input);
        Components.RunPendingStarts();
        RunFixedSteps(fixedSteps);
        Components.RunPendingStarts();
        Components.RunUpdate();
        _systems.Run(FramePhase.Update);
        Routines.Step(Clock);
        Schedule.Step(Clock);
        Waits.Step(Clock);
        MainQueue.Drain();
        _systems.Run(FramePhase.Routines);
        _systems.Run(FramePhase.Tweens);
        Components.RunLateUpdate();
        _systems.Run(FramePhase.LateUpdate);
        Destroyer.Flush();
        Preferences.SaveIfChanged();
    }

    internal void Render()
    {
        using var part = BeginPart();
        EnterMainThread();
        _systems.Run(FramePhase.Render);
    }

    /// <summary>
    /// The render phase's lists made ahead, right after the update (<see cref="Rendering.RenderSystem.Prepare"/>); a
    /// failure is logged as one in the phase itself is, and the phase then makes its lists again.
    /// </summary>
    internal void PrepareRender()
    {
        using var part = BeginPart();
        try
        {
            EnterMainThread();
            _systems.Find<Rendering.RenderSystem>()?.Prepare();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{nameof(Rendering.RenderSystem)}.{nameof(Rendering.RenderSystem.Prepare)}");
        }
    }

    /// <summary>Marks a part of a frame as running until the part is disposed; one begun inside another is refused.</summary>
    private FramePart BeginPart()
    {
        if (_inFrame)
        {
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        }

        _inFrame = true;
        return new FramePart(this);
    }

    private readonly struct FramePart(EngineRuntime runtime) : IDisposable
    {
        public void Dispose() => runtime._inFrame = false;
    }

    /// <summary>Destroys every object so that OnDestroy runs and destroy tokens fire.</summary>
    internal void Shutdown()
    {
        IsShutDown = true;
        Destroyer.Flush();
        Scenes.DestroyAll();
        Preferences.SaveIfChanged();
    }

    private void RunFixedSteps(int count)
    {
        Clock.InFixedStep = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                Components.RunFixedUpdate();
                _systems.Run(FramePhase.FixedStep);
            }
        }
        finally
        {
            Clock.InFixedStep = false;
        }
    }

    /// <summary>The thread that runs frames is the main thread, and awaits on it resume on the frame loop.</summary>
    private void EnterMainThread()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        if (SynchronizationContext.Current != MainContext)
        {
            SynchronizationContext.SetSynchronizationContext(MainContext);
        }
    }
}

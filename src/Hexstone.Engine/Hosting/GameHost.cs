namespace Hexstone.Engine;

/// <summary>
/// Owns a running engine and feeds it frames. The window host and the headless host derive from it; while a
/// host lives its engine is the current one, awaits on its thread resume on the frame loop, and task failures
/// nobody observed are logged.
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly SynchronizationContext? _previousContext;
    private readonly EngineRuntime? _previousRuntime;
    private bool _disposed;

    protected GameHost(IInputSource input, IAudioDevice audio)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(audio);
        Runtime = new EngineRuntime(input, audio);
        _previousRuntime = EngineRuntime.CurrentOrNull;
        EngineRuntime.MakeCurrent(Runtime);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainContext);
        TaskScheduler.UnobservedTaskException += ReportUnobserved;
    }

    public EngineRuntime Runtime { get; }

    /// <summary>True once the game has called <see cref="Application.Quit"/>.</summary>
    public bool QuitRequested => Runtime.App.QuitRequested;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> unscaled seconds: its update, then its render phase.</summary>
    public void RunFrame(float deltaSeconds)
    {
        Simulate(deltaSeconds);
        Render();
    }

    /// <summary>
    /// A frame's update alone (input, fixed steps, updates, routines, tweens, late updates), for a window that runs
    /// it while the GPU draws the frame before; <see cref="Render"/> then draws it.
    /// </summary>
    public void Simulate(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        EngineRuntime.MakeCurrent(Runtime);
        Runtime.Simulate(deltaSeconds);
    }

    /// <summary>
    /// Makes the lists of the frame last updated, for a window that makes them while the GPU draws the frame before;
    /// <see cref="Render"/> then only draws them.
    /// </summary>
    public void PrepareRender()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        EngineRuntime.MakeCurrent(Runtime);
        Runtime.PrepareRender();
    }

    /// <summary>The render phase of the frame last updated.</summary>
    public void Render()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        EngineRuntime.MakeCurrent(Runtime);
        Runtime.Render();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
        {
            return;
        }

        EngineRuntime.MakeCurrent(Runtime);
        Runtime.Shutdown();
        TaskScheduler.UnobservedTaskException -= ReportUnobserved;
        if (SynchronizationContext.Current == Runtime.MainContext)
        {
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }

        EngineRuntime.MakeCurrent(_previousRuntime is { IsShutDown: false } ? _previousRuntime : null);
    }

    private static void ReportUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Log.Exception(e.Exception, "unobserved task failure");
        e.SetObserved();
    }
}

namespace Hexstone.Engine;

/// <summary>Hands work to the engine's main thread.</summary>
public static class MainThread
{
    /// <summary>Thread-safe: queues work that runs on the main thread during the next frame, in arrival order.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        EngineRuntime.Current.MainQueue.Post(static state => ((Action)state!)(), action);
    }

    public static bool IsMainThread => EngineRuntime.Current.IsMainThread;
}

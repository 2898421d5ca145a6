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

    /// <summary>
    /// From the main thread: runs the work during the next frame, when an awaited <see cref="GameTask.NextFrame"/>
    /// would resume, without a task. For reactions a busy scene makes too often to give each a task of its own.
    /// </summary>
    public static void PostNextFrame(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var runtime = EngineRuntime.Current;
        if (!runtime.IsMainThread)
        {
            throw new InvalidOperationException("Next-frame work is posted from the main thread; use Post from other threads.");
        }

        runtime.Waits.NextFrame(runtime.Clock, action);
    }

    public static bool IsMainThread => EngineRuntime.Current.IsMainThread;
}

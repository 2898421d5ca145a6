namespace Hexstone.Backend.Common;

/// <summary>
/// Runs the callbacks of the ad network and the store. The game passes one that posts to its main thread;
/// without it callbacks run on worker threads.
/// </summary>
public interface ICallbackDispatcher
{
    void Post(Action action);
}

/// <summary>Runs every callback on a thread-pool thread.</summary>
public sealed class WorkerThreadDispatcher : ICallbackDispatcher
{
    public static readonly WorkerThreadDispatcher Instance = new();

    public void Post(Action action) => ThreadPool.UnsafeQueueUserWorkItem(static a => a(), action, preferLocal: false);
}

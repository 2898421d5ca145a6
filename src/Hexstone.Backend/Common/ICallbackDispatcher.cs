using System.Collections.Concurrent;

namespace Hexstone.Backend.Common;

/// <summary>
/// Runs the callbacks of the ad network and the store. The game passes one that posts to its main thread;
/// without it callbacks run on worker threads.
/// </summary>
public interface ICallbackDispatcher
{
    void Post(Action action);
}

/// <summary>
/// Runs callbacks on thread-pool threads one at a time, in the order they were posted, as a main thread would:
/// a store's deliveries reach the game before the restore that announced them reports done.
/// </summary>
public sealed class WorkerThreadDispatcher : ICallbackDispatcher
{
    public static readonly WorkerThreadDispatcher Instance = new();

    private readonly ConcurrentQueue<Action> _pending = new();
    private int _draining;

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _pending.Enqueue(action);
        if (Interlocked.CompareExchange(ref _draining, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static d => d.Drain(), this, preferLocal: false);
    }

    private void Drain()
    {
        while (true)
        {
            while (_pending.TryDequeue(out var action))
                action();
            Volatile.Write(ref _draining, 0);
            // A post that came after the queue looked empty but before the flag cleared is ours to run.
            if (_pending.IsEmpty || Interlocked.CompareExchange(ref _draining, 1, 0) != 0) return;
        }
    }
}

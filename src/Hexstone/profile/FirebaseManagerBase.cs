using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>
/// Base of the two backend wrappers: an initialized flag and the list through which work finished on worker threads
/// reaches the main thread.
/// </summary>
public abstract class FirebaseManagerBase : Component
{
    private readonly object pendingLock = new();
    private List<Action> pending = [];
    private List<Action> draining = [];

    public bool IsInitialized { get; protected set; }

    public virtual void Initialize()
    {
    }

    /// <summary>Safe from any thread; a null action is ignored.</summary>
    public virtual void QueueOnMainThread(Action? action)
    {
        if (action is null)
        {
            return;
        }

        lock (pendingLock)
        {
            pending.Add(action);
        }
    }

    /// <summary>
    /// Main thread only. Runs what was queued, in the order it arrived, so a later result for one path always lands
    /// last; actions queued meanwhile wait for the next frame. A throwing action is reported and the rest still run.
    /// </summary>
    public virtual void RunQueuedActions()
    {
        lock (pendingLock)
        {
            if (pending.Count == 0)
            {
                return;
            }

            (pending, draining) = (draining, pending);
        }

        try
        {
            foreach (var action in draining)
            {
                try
                {
                    action();
                }
                catch (Exception error)
                {
                    Log.Exception(error, $"{GetType().Name} hand-over");
                }
            }
        }
        finally
        {
            draining.Clear();
        }
    }
}

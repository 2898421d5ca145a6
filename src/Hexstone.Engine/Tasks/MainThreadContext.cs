/*
 * Post queues work for the main thread, while Send also blocks the caller until that work has run
 * and passes its failure back.
 */
namespace Hexstone.Engine;

/// <summary>Makes `await` on the main thread resume on the frame loop, in order.</summary>
internal sealed class MainThreadContext(EngineRuntime runtime) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => runtime.MainQueue.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state)
    {
        // The main thread drains the queue, so waiting here for queued work would deadlock it.
        if (runtime.IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        runtime.MainQueue.Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception exception)
                {
                    // Kept for the sending thread; the finally then wakes it even after a throw.
                    failure = exception;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("Work sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;
}

namespace Hexstone.Engine;

/// <summary>
/// Tasks waiting on frame time: delays, the next frame, a condition. Checked once per frame on the main thread;
/// a waiter whose token was cancelled ends cancelled, so nothing resumes on behalf of a destroyed owner.
/// </summary>
internal sealed class TaskWaits
{
    private const double TimeTolerance = 1e-6;

    private readonly List<Waiter> _waiters = [];
    private readonly List<(long Frame, Action Callback)> _callbacks = [];

    private enum WaitKind
    {
        Scaled,
        Unscaled,
        NextFrame,
        Condition,
    }

    public Task Delay(FrameClock clock, double seconds, bool ignoreTimeScale, CancellationToken cancellation) =>
        Add(new Waiter(
            ignoreTimeScale ? WaitKind.Unscaled : WaitKind.Scaled,
            (ignoreTimeScale ? clock.UnscaledNow : clock.Now) + seconds,
            null,
            cancellation));

    public Task NextFrame(FrameClock clock, CancellationToken cancellation) =>
        Add(new Waiter(WaitKind.NextFrame, clock.FrameCount, null, cancellation));

    public Task WaitUntil(Func<bool> condition, CancellationToken cancellation) =>
        Add(new Waiter(WaitKind.Condition, 0, condition, cancellation));

    /// <summary>Runs the callback during the next frame, at the point where next-frame waits complete.</summary>
    public void NextFrame(FrameClock clock, Action callback) => _callbacks.Add((clock.FrameCount, callback));

    /// <summary>
    /// Runs the callbacks that are due, then completes every waiter that is due; their continuations run when the
    /// main-thread queue drains.
    /// </summary>
    public void Step(FrameClock clock)
    {
        RunCallbacks(clock);
        var end = _waiters.Count;
        var kept = 0;
        for (var i = 0; i < end; i++)
        {
            var waiter = _waiters[i];
            if (!Settle(waiter, clock))
            {
                _waiters[kept++] = waiter;
            }
        }

        _waiters.RemoveRange(kept, end - kept);
    }

    private void RunCallbacks(FrameClock clock)
    {
        // Callbacks added while these run are for the frame after.
        var end = _callbacks.Count;
        var kept = 0;
        for (var i = 0; i < end; i++)
        {
            var (frame, callback) = _callbacks[i];
            if (clock.FrameCount <= frame)
            {
                _callbacks[kept++] = _callbacks[i];
                continue;
            }

            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "next-frame work");
            }
        }

        _callbacks.RemoveRange(kept, end - kept);
    }

    private Task Add(Waiter waiter)
    {
        if (waiter.Cancellation.IsCancellationRequested)
        {
            return Task.FromCanceled(waiter.Cancellation);
        }

        _waiters.Add(waiter);
        return waiter.Completion.Task;
    }

    private static bool Settle(Waiter waiter, FrameClock clock)
    {
        if (waiter.Cancellation.IsCancellationRequested)
        {
            waiter.Completion.TrySetCanceled(waiter.Cancellation);
            return true;
        }

        try
        {
            var due = waiter.Kind switch
            {
                WaitKind.Scaled => clock.Now + TimeTolerance >= waiter.Target,
                WaitKind.Unscaled => clock.UnscaledNow + TimeTolerance >= waiter.Target,
                WaitKind.NextFrame => clock.FrameCount > waiter.Target,
                _ => waiter.Condition!(),
            };
            if (!due)
            {
                return false;
            }

            waiter.Completion.TrySetResult();
        }
        catch (Exception exception)
        {
            waiter.Completion.TrySetException(exception);
        }

        return true;
    }

    private sealed record Waiter(WaitKind Kind, double Target, Func<bool>? Condition, CancellationToken Cancellation)
    {
        public TaskCompletionSource Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}

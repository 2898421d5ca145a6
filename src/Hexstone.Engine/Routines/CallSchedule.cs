namespace Hexstone.Engine;

/// <summary>
/// The delayed calls of every component, run in the routine pass of the frame right after the routines. A call is
/// due when its clock (scaled or unscaled) has reached its time; calls due in the same pass run in the order they
/// were made. Calls made during a pass join the next one, so an action that schedules another never runs it in the
/// same pass.
/// </summary>
internal sealed class CallSchedule
{
    // The same tolerance routines and task waits use, so that sums of fixed steps land exactly on their due time.
    private const double TimeTolerance = 1e-6;

    private readonly List<ScheduledCall> _pending = [];
    private readonly List<ScheduledCall> _added = [];

    public int Count => _pending.Count + _added.Count;

    public ScheduledCall Add(Component owner, FrameClock clock, float seconds, bool unscaled, Action action)
    {
        var now = unscaled ? clock.UnscaledNow : clock.Now;
        if (owner.IsDestroyed)
        {
            Log.Warning($"Call not scheduled: '{owner.Name}' ({owner.GetType().Name}) is destroyed.");
            return new ScheduledCall(owner, now, unscaled, null);
        }

        var call = new ScheduledCall(owner, now + Math.Max(0f, seconds), unscaled, action);
        owner.ScheduledCount++;
        _added.Add(call);
        return call;
    }

    public void CancelAll(Component owner)
    {
        if (owner.ScheduledCount == 0)
        {
            return;
        }

        CancelOwnedBy(_pending, owner);
        CancelOwnedBy(_added, owner);
    }

    public void Step(FrameClock clock)
    {
        _pending.AddRange(_added);
        _added.Clear();

        // Actions only mark calls cancelled and add new ones to the next pass, so the list stays put under the walk.
        foreach (var call in _pending)
        {
            if (!call.IsPending || (call.Unscaled ? clock.UnscaledNow : clock.Now) + TimeTolerance < call.DueAt)
            {
                continue;
            }

            try
            {
                call.Run();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"scheduled call on '{call.Owner.Name}' ({call.Owner.GetType().Name})");
            }
        }

        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var call = _pending[i];
            if (call.IsPending)
            {
                _pending[kept++] = call;
            }
            else
            {
                call.Owner.ScheduledCount--;
            }
        }

        _pending.RemoveRange(kept, _pending.Count - kept);
    }

    private static void CancelOwnedBy(List<ScheduledCall> calls, Component owner)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner)
            {
                call.Cancel();
            }
        }
    }
}

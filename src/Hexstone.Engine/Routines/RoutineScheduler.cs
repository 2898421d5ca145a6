/*
 * Start creates a routine and parks it in _starting; the next Step moves it to _running, advances
 * it and then sweeps out the ended ones. Stopping a routine only clears its running flag, so it
 * stays listed, and counted in Count and in its owner's RoutineCount, until that sweep.
 */
using System.Collections;

namespace Hexstone.Engine;

/// <summary>
/// Steps every running routine once per frame. Routines started during a pass join the next pass, so the list
/// being walked never changes under the walk.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _starting = [];

    public int Count => _running.Count + _starting.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: '{owner.Name}' ({owner.GetType().Name}) is not active and enabled.");
            routine.Stop();
            return routine;
        }

        // Paired with the decrement in Step's sweep, which lets StopAll skip both lists for an
        // owner at zero; a refused routine is not counted.
        owner.RoutineCount++;
        _starting.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        StopOwnedBy(_running, owner);
        StopOwnedBy(_starting, owner);
    }

    public void Step(FrameClock clock)
    {
        _running.AddRange(_starting);
        _starting.Clear();
        var end = _running.Count;
        for (var i = 0; i < end; i++)
        {
            _running[i].Step(clock);
        }

        // Compacts in place and keeps the order: of A, B, C with B ended, C moves to slot 1, kept
        // ends at 2 and the last slot is cut.
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.IsRunning)
            {
                _running[kept++] = routine;
            }
            else
            {
                routine.Owner.RoutineCount--;
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    private static void StopOwnedBy(List<Routine> routines, Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }
}

/*
 * Holds one array of systems per phase, indexed by the enum's value. Add swaps in a new sorted
 * array instead of changing the old one, so a Run in progress finishes over the array it began
 * with. Find searches the same arrays, phase by phase, and returns the first match.
 */
namespace Hexstone.Engine;

/// <summary>The registered frame systems, kept sorted per phase; changes made during a phase apply next time.</summary>
internal sealed class FrameSystems
{
    private readonly IFrameSystem[][] _byPhase;

    public FrameSystems()
    {
        _byPhase = new IFrameSystem[Enum.GetValues<FramePhase>().Length][];
        for (var i = 0; i < _byPhase.Length; i++)
        {
            _byPhase[i] = [];
        }
    }

    public void Add(IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        var phase = (int)system.Phase;
        var current = _byPhase[phase];
        if (Array.IndexOf(current, system) >= 0)
        {
            return;
        }

        var next = new List<IFrameSystem>(current) { system };
        // This sort is not stable, so systems of equal Order have no guaranteed order among
        // themselves.
        next.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        _byPhase[phase] = [.. next];
    }

    public T? Find<T>() where T : class, IFrameSystem
    {
        foreach (var phase in _byPhase)
        {
            foreach (var system in phase)
            {
                if (system is T match)
                {
                    return match;
                }
            }
        }

        return null;
    }

    public void Run(FramePhase phase)
    {
        foreach (var system in _byPhase[(int)phase])
        {
            // Caught per system, so one that throws is logged and the rest of the phase still
            // runs.
            try
            {
                system.Step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{system.GetType().Name}.Step");
            }
        }
    }
}

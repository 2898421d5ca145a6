using System.Diagnostics;

namespace Hexstone.Tests.Shared;

/// <summary>
/// The one wait on the wall clock, for what no test steps: another process (a game window, a helper, an X tool) or
/// a service's own threads. It looks again until the condition holds and fails naming what it awaited once a loaded
/// machine has had its patience. A test that drives a headless host waits in game time instead.
/// </summary>
public static class WallClock
{
    /// <summary>How long work on another thread or in another process may take; a loaded machine can be slow to run it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Looks every <paramref name="every"/> (a twentieth of a second unless told) until the condition holds, running
    /// <paramref name="meanwhile"/> between looks, and fails with <paramref name="what"/> and whatever
    /// <paramref name="why"/> adds after <paramref name="within"/> (<see cref="Patience"/> unless told).
    /// </summary>
    public static void Until(Func<bool> condition, string what, TimeSpan? within = null, TimeSpan? every = null,
        Action? meanwhile = null, Func<string>? why = null)
    {
        var limit = within ?? Patience;
        var pause = every ?? TimeSpan.FromMilliseconds(50);
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > limit)
            {
                Assert.Fail($"after {limit.TotalSeconds:0.#} s of real time: {what}{why?.Invoke()}");
            }

            meanwhile?.Invoke();
            Thread.Sleep(pause);
        }
    }

    /// <summary>Looks until <paramref name="look"/> finds something and gives it, failing as <see cref="Until"/> does.</summary>
    public static T Find<T>(Func<T?> look, string what, TimeSpan? within = null, TimeSpan? every = null)
        where T : class
    {
        T? found = null;
        Until(() => (found = look()) is not null, what, within, every);
        return found!;
    }
}

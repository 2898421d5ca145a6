using System.Diagnostics;
using Hexstone.Engine;

namespace Hexstone.Framework.Startup;

/// <summary>
/// How the manager tables find a manager: the one found before while it is not gone (destroyed, or its scene
/// unloaded), else a search of the loaded scenes; a failed search is repeated only once something that could be the
/// manager has appeared, since a missing one would otherwise cost a search of every object on each call. Main thread only.
/// </summary>
[StackTraceHidden]
internal static class ManagerLookup
{
    /// <summary>The manager, or none with an error naming the caller: every caller of a table's getter needs its manager.</summary>
    public static T? Require<T>(ref T? cache, bool includeInactive = false)
        where T : Component
    {
        var found = Find(ref cache, includeInactive);
        if (found is null)
        {
            MissingWire.Manager(typeof(T));
        }

        return found;
    }

    /// <summary>The manager, or none without a word, for the few lookups whose manager only some scenes have.</summary>
    public static T? Find<T>(ref T? cache, bool includeInactive = false)
        where T : Component
    {
        if (cache is { IsGone: false })
        {
            return cache;
        }

        var version = GameObject.FindableVersion;
        ref var missedAt = ref includeInactive ? ref Misses<T>.AmongAll : ref Misses<T>.AmongActive;
        if (missedAt == version)
        {
            cache = null;
            return null;
        }

        cache = GameObject.FindObjectOfType<T>(includeInactive);
        missedAt = cache is null ? version : null;
        return cache;
    }

    private static class Misses<T>
    {
        public static int? AmongActive;
        public static int? AmongAll;
    }
}

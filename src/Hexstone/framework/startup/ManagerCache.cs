using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>
/// Where one global manager was last found: searched for among the loaded scenes' active objects on first use,
/// again whenever the manager found has been destroyed, and after a failed search only once something that
/// could be the manager has appeared. Main thread only.
/// </summary>
internal static class ManagerCache<T>
    where T : Component
{
    private static T? cached;
    private static int? missedAt;

    /// <summary>The live manager; a missing one would otherwise cost a search of every object on each call.</summary>
    public static T? Get()
    {
        if (cached is { IsDestroyed: false })
        {
            return cached;
        }

        var version = GameObject.FindableVersion;
        if (missedAt == version)
        {
            return null;
        }

        cached = GameObject.FindObjectOfType<T>();
        missedAt = cached is null ? version : null;
        return cached;
    }
}

using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>
/// Where one global manager was last found: searched for among the loaded scenes' active objects on first use,
/// and again whenever the manager found has been destroyed or none was found. Main thread only.
/// </summary>
internal static class ManagerCache<T>
    where T : Component
{
    private static T? cached;

    public static T? Get()
    {
        if (cached is { IsDestroyed: false })
        {
            return cached;
        }

        cached = GameObject.FindObjectOfType<T>();
        return cached;
    }
}

using System.Diagnostics;
using Hexstone.Engine;

namespace Hexstone.Framework.Startup;

/// <summary>Where one global manager was last found, looked up as <see cref="ManagerLookup"/> does; a miss is logged.</summary>
[StackTraceHidden]
internal static class ManagerCache<T>
    where T : Component
{
    private static T? cached;

    public static T? Get() => ManagerLookup.Require(ref cached);
}

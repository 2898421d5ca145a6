using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>Calls every subscriber of a callback list, so one that throws is reported and the others still run.</summary>
public static class Callbacks
{
    public static void InvokeEach(Action? callbacks, string context)
    {
        foreach (var callback in callbacks?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)callback)();
            }
            catch (Exception error)
            {
                Log.Exception(error, context);
            }
        }
    }

    public static void InvokeEach<T>(Action<T>? callbacks, T argument, string context)
    {
        foreach (var callback in callbacks?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<T>)callback)(argument);
            }
            catch (Exception error)
            {
                Log.Exception(error, context);
            }
        }
    }
}

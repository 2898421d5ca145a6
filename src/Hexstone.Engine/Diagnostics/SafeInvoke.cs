/*
 * Calls delegates and hands what they throw to Log.Exception with the caller's context, so the
 * exception ends here. The generic overloads call a delegate's handlers one by one, while the
 * plain Action overload invokes its delegate as a whole. EventSystem uses the two-argument form to
 * pass a handler and its event data to a static lambda.
 */
namespace Hexstone.Engine;

/// <summary>Runs a script's call-back so that a throw is reported and the caller's work goes on.</summary>
internal static class SafeInvoke
{
    public static void Run<T>(Action<T>? callback, T argument, string context)
    {
        if (callback is null)
        {
            return;
        }

        // Invoking the delegate directly would stop at the first handler that throws and skip the
        // ones after it.
        foreach (var handler in callback.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, context);
            }
        }
    }

    public static void Run<T1, T2>(Action<T1, T2>? callback, T1 first, T2 second, string context)
    {
        if (callback is null)
        {
            return;
        }

        foreach (var handler in callback.GetInvocationList())
        {
            try
            {
                ((Action<T1, T2>)handler)(first, second);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, context);
            }
        }
    }

    public static void Run(Action action, string context)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, context);
        }
    }
}

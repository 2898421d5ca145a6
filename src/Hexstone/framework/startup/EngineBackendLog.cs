/*
 * Forwards backend messages to Log unchanged, keeping no state of its own.
 */
using Hexstone.Backend.Common;
using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>Routes what the backend reports into the game's own log.</summary>
public sealed class EngineBackendLog : IBackendLog
{
    /// <summary>
    /// GameStartup.ReadFiles passes this instance on, possibly from another thread.
    /// </summary>
    public static readonly EngineBackendLog Instance = new();

    /// <summary>
    /// Logged at info level, so the log doesn't tell debug messages from Info ones.
    /// </summary>
    public void Debug(string message) => Log.Info(message);

    public void Info(string message) => Log.Info(message);

    public void Warning(string message) => Log.Warning(message);

    public void Error(string message, Exception? exception = null)
    {
        if (exception is null)
        {
            Log.Error(message);
        }
        else
        {
            Log.Exception(exception, message);
        }
    }
}

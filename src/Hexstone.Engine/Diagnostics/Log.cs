namespace Hexstone.Engine;

/// <summary>
/// The game's log: the console and a rotating file in the data folder. <see cref="Exception"/> is the one place
/// failures are reported. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null, DateTime.UtcNow));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null, DateTime.UtcNow));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message, null, DateTime.UtcNow));

    public static void Exception(Exception exception, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var message = context is null ? exception.Message : $"{context}: {exception.Message}";
        Write(new LogEntry(LogLevel.Error, message, exception, DateTime.UtcNow));
    }

    private static void Write(LogEntry entry)
    {
        var line = $"{entry.TimeUtc:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}";
        if (entry.Exception is not null)
        {
            line += Environment.NewLine + entry.Exception;
        }

        lock (Gate)
        {
            Console.WriteLine(line);
            LogFile.Append(line);
        }

        var written = Written;
        if (written is null)
        {
            return;
        }

        foreach (var handler in written.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)handler)(entry);
            }
            catch (Exception listenerFailure)
            {
                Console.Error.WriteLine($"A log listener failed: {listenerFailure}");
            }
        }
    }
}

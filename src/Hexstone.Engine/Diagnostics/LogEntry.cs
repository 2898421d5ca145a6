/*
 * Carries one log entry, stamped in UTC, from Log's methods to its listeners.
 */
namespace Hexstone.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception, DateTime TimeUtc);

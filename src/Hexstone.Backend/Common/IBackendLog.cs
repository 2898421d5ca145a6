namespace Hexstone.Backend.Common;

/// <summary>Where the services report what happened; the game routes it to its own debug log.</summary>
public interface IBackendLog
{
    void Debug(string message);
    void Info(string message);
    void Warning(string message);
    void Error(string message, Exception? exception = null);
}

/// <summary>A log that drops everything, for tools and tests that do not care.</summary>
public sealed class NullBackendLog : IBackendLog
{
    public static readonly NullBackendLog Instance = new();

    public void Debug(string message) { }
    public void Info(string message) { }
    public void Warning(string message) { }
    public void Error(string message, Exception? exception = null) { }
}

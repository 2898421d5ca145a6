using System.Collections.Concurrent;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.Tests;

/// <summary>A log that keeps every line, for tests that check what was reported or that nothing secret was.</summary>
public sealed class RecordingLog : IBackendLog
{
    private readonly ConcurrentQueue<string> _lines = new();

    public IEnumerable<string> Lines => _lines;

    public void Debug(string message) => _lines.Enqueue(message);
    public void Info(string message) => _lines.Enqueue(message);
    public void Warning(string message) => _lines.Enqueue(message);
    public void Error(string message, Exception? exception = null) => _lines.Enqueue(message + " " + exception);
}

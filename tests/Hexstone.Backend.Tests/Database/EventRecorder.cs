using System.Collections.Concurrent;
using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

/// <summary>Collects listener events from the worker thread and lets the test wait for the n-th.</summary>
public sealed class EventRecorder
{
    private readonly BlockingCollection<string> _events = new();

    public void Record(DataSnapshot snapshot) => _events.Add($"{snapshot.Key}={snapshot.GetRawJsonValue() ?? "null"}");

    public void Record(string text) => _events.Add(text);

    public string Next(int timeoutMs = 5000) =>
        _events.TryTake(out var e, timeoutMs) ? e : throw new TimeoutException("No listener event arrived.");

    /// <summary>True when nothing more arrives within a short wait.</summary>
    public bool IsQuiet(int waitMs = 100) => Drain(waitMs).Count == 0;

    /// <summary>Every event until none has arrived for <paramref name="quietMs"/>.</summary>
    public List<string> Drain(int quietMs = 200)
    {
        var events = new List<string>();
        while (_events.TryTake(out var e, quietMs)) events.Add(e);
        return events;
    }
}

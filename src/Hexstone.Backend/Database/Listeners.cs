using System.Text.Json.Nodes;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.Database;

/// <summary>A listener on one node; told the node's content after every change that may have touched it.</summary>
internal abstract class Listener(DatabasePath path, Action<DatabaseException>? onError)
{
    public DatabasePath Path { get; } = path;

    public abstract void Deliver(JsonNode? current, IBackendLog log);

    public void Fail(DatabaseException error, IBackendLog log) => Invoke(() => onError?.Invoke(error), log);

    protected void Invoke(Action callback, IBackendLog log)
    {
        try { callback(); }
        catch (Exception e) { log.Error($"A database listener on {Path} failed", e); }
    }
}

/// <summary>Fires with the node's content once at start and then whenever the content changes.</summary>
internal sealed class ValueListener(DatabasePath path, Action<DataSnapshot> onValue, Action<DatabaseException>? onError)
    : Listener(path, onError)
{
    private bool _delivered;
    private string? _lastJson;

    public override void Deliver(JsonNode? current, IBackendLog log)
    {
        var json = current?.ToJsonString();
        if (_delivered && json == _lastJson) return;
        _delivered = true;
        _lastJson = json;
        Invoke(() => onValue(new DataSnapshot(Path, current)), log);
    }
}

/// <summary>Fires for each child added, changed or removed, by comparing the children with those last seen.</summary>
internal sealed class ChildListener(
    DatabasePath path, ChildEventKind kind, Action<DataSnapshot> onChild, Action<DatabaseException>? onError)
    : Listener(path, onError)
{
    private Dictionary<string, string>? _last;

    public override void Deliver(JsonNode? current, IBackendLog log)
    {
        var children = DataSnapshot.ChildrenOf(Path, current);
        var now = children.ToDictionary(c => c.Key!, c => c.GetRawJsonValue()!, StringComparer.Ordinal);
        var previous = _last ?? new Dictionary<string, string>(StringComparer.Ordinal);
        var initial = _last is null;
        _last = now;
        if (initial && kind != ChildEventKind.ChildAdded) return;
        switch (kind)
        {
            case ChildEventKind.ChildAdded:
                foreach (var child in children.Where(c => !previous.ContainsKey(c.Key!)))
                    Invoke(() => onChild(child), log);
                break;
            case ChildEventKind.ChildChanged:
                foreach (var child in children.Where(c => previous.TryGetValue(c.Key!, out var old) && old != now[c.Key!]))
                    Invoke(() => onChild(child), log);
                break;
            case ChildEventKind.ChildRemoved:
                foreach (var (key, json) in previous.Where(p => !now.ContainsKey(p.Key)))
                    Invoke(() => onChild(new DataSnapshot(Path.Child(key), JsonNode.Parse(json))), log);
                break;
        }
    }
}

/// <summary>The listeners of one instance. Touched only on the instance's worker thread.</summary>
internal sealed class ListenerHub(IBackendLog log)
{
    private readonly List<Listener> _listeners = [];

    public bool IsEmpty => _listeners.Count == 0;

    public void Add(Listener listener) => _listeners.Add(listener);

    public void Remove(Listener listener) => _listeners.Remove(listener);

    /// <summary>Tells every listener whose node may have changed; null <paramref name="changed"/> means all.</summary>
    public void Evaluate(Func<DatabasePath, JsonNode?> read, IReadOnlyCollection<DatabasePath>? changed)
    {
        var reads = new Dictionary<DatabasePath, JsonNode?>();
        foreach (var listener in _listeners.ToArray())
        {
            if (changed is not null && !changed.Any(listener.Path.Overlaps)) continue;
            // Each listener gets a tree of its own, so one callback cannot change what another sees.
            if (!reads.TryGetValue(listener.Path, out var pristine))
                reads[listener.Path] = pristine = read(listener.Path);
            listener.Deliver(pristine?.DeepClone(), log);
        }
    }

    public void Fail(DatabaseException error)
    {
        foreach (var listener in _listeners.ToArray())
            listener.Fail(error, log);
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// A node of one database instance. Paths and values are checked when an operation is called (an
/// <see cref="ArgumentException"/> at once); the operation itself completes on the instance's worker thread and fails
/// with a <see cref="DatabaseException"/>.
/// </summary>
public sealed class DatabaseReference
{
    internal DatabaseReference(RealtimeDatabase database, DatabasePath path)
    {
        Database = database;
        NodePath = path;
    }

    public RealtimeDatabase Database { get; }
    public DatabasePath NodePath { get; }

    /// <summary>The node's key; null for the root.</summary>
    public string? Key => NodePath.Key;

    public DatabaseReference Parent => new(Database, NodePath.Parent);

    public DatabaseReference Child(string path) => new(Database, NodePath.Child(path));

    /// <summary>A new child whose key sorts after every key made before it.</summary>
    public DatabaseReference Push() => Child(Database.NewPushKey());

    public Task<DataSnapshot> GetValueAsync() => Database.ReadAsync(NodePath, query: null);

    /// <summary>Replaces the node; null removes it.</summary>
    public Task SetValueAsync(JsonNode? value) => Database.WriteAsync([PreparedWrite.Of(NodePath, value)]);

    public Task SetRawJsonValueAsync(string json) => SetValueAsync(ParseJson(json));

    public Task RemoveValueAsync() => SetValueAsync(null);

    /// <summary>
    /// Sets every path (relative to this node) to its value in one transaction: all are applied or none.
    /// Paths are applied in the given order, so a later path wins where two overlap.
    /// </summary>
    public Task UpdateChildrenAsync(IEnumerable<KeyValuePair<string, JsonNode?>> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var writes = values.Select(pair => PreparedWrite.Of(NodePath.Child(pair.Key), pair.Value)).ToList();
        return writes.Count == 0 ? Database.NothingAsync() : Database.WriteAsync(writes);
    }

    /// <summary>Fires on the worker thread with the current content, then after every change of it.</summary>
    public IDisposable ListenForValue(Action<DataSnapshot> onValue, Action<DatabaseException>? onError = null)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return Database.Listen(new ValueListener(NodePath, onValue, onError));
    }

    /// <summary>
    /// Fires on the worker thread for each child event of that kind; added fires first for the children present.
    /// </summary>
    public IDisposable ListenForChildren(ChildEventKind kind, Action<DataSnapshot> onChild, Action<DatabaseException>? onError = null)
    {
        ArgumentNullException.ThrowIfNull(onChild);
        return Database.Listen(new ChildListener(NodePath, kind, onChild, onError));
    }

    public DatabaseQuery OrderByKey() => new(this, QueryOrder.ByKey, DatabasePath.Root);

    public DatabaseQuery OrderByValue() => new(this, QueryOrder.ByValue, DatabasePath.Root);

    public DatabaseQuery OrderByChild(string path) => new(this, QueryOrder.ByChild, DatabasePath.Parse(path));

    public override string ToString() => Database.Url + NodePath;

    private static JsonNode? ParseJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException e)
        {
            throw new ArgumentException("The value is not valid JSON.", nameof(json), e);
        }
    }
}

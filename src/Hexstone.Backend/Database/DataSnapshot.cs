using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// The content of a node at the moment it was read. Its <see cref="Value"/> belongs to this snapshot alone; treat it
/// as read-only.
/// </summary>
public sealed class DataSnapshot
{
    private readonly IReadOnlyList<DataSnapshot>? _orderedChildren;

    internal DataSnapshot(DatabasePath path, JsonNode? value, IReadOnlyList<DataSnapshot>? orderedChildren = null)
    {
        NodePath = path;
        Value = value;
        _orderedChildren = orderedChildren;
    }

    /// <summary>The node's key; null for the root.</summary>
    public string? Key => NodePath.Key;

    public DatabasePath NodePath { get; }

    /// <summary>The node's JSON; null when the node does not exist.</summary>
    public JsonNode? Value { get; }

    public bool Exists => Value is not null;

    /// <summary>The children in key order, or in a query's order for a query's result.</summary>
    public IReadOnlyList<DataSnapshot> Children => _orderedChildren ?? ChildrenOf(NodePath, Value);

    public int ChildrenCount => Children.Count;

    public bool HasChildren => ChildrenCount > 0;

    public DataSnapshot Child(string path)
    {
        var relative = DatabasePath.Parse(path);
        var node = Value;
        if (!relative.IsRoot)
        {
            foreach (var key in relative.Value.Split('/'))
                node = Descend(node, key);
        }
        return new DataSnapshot(NodePath.Child(path), node);
    }

    public bool HasChild(string path) => Child(path).Exists;

    /// <summary>The node as JSON text; null when it does not exist.</summary>
    public string? GetRawJsonValue() => Value?.ToJsonString();

    internal static IReadOnlyList<DataSnapshot> ChildrenOf(DatabasePath path, JsonNode? value) => value switch
    {
        JsonObject obj => obj.Select(p => new DataSnapshot(path.Child(p.Key), p.Value)).ToList(),
        JsonArray array => array.Select((v, i) => (v, i)).Where(e => e.v is not null)
            .Select(e => new DataSnapshot(path.Child(e.i.ToString(System.Globalization.CultureInfo.InvariantCulture)), e.v)).ToList(),
        _ => [],
    };

    private static JsonNode? Descend(JsonNode? node, string key) => node switch
    {
        JsonObject obj => obj[key],
        JsonArray array when KeyOrder.TryParseIntegerKey(key, out var i) && i >= 0 && i < array.Count => array[i],
        _ => null,
    };
}

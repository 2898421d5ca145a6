using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

public enum QueryOrder
{
    ByKey,
    ByValue,
    ByChild,
}

/// <summary>An ordered, optionally limited read of a node's children, as ranking views need.</summary>
public sealed record DatabaseQuery
{
    internal DatabaseQuery(DatabaseReference reference, QueryOrder order, DatabasePath childPath)
    {
        Reference = reference;
        Order = order;
        ChildPath = childPath;
    }

    public DatabaseReference Reference { get; }
    public QueryOrder Order { get; }

    /// <summary>The child of each entry compared under <see cref="QueryOrder.ByChild"/>.</summary>
    public DatabasePath ChildPath { get; }

    public int? First { get; private init; }
    public int? Last { get; private init; }

    /// <summary>Keeps the first <paramref name="count"/> entries in query order.</summary>
    public DatabaseQuery LimitToFirst(int count) => this with { First = Positive(count), Last = null };

    /// <summary>Keeps the last <paramref name="count"/> entries in query order.</summary>
    public DatabaseQuery LimitToLast(int count) => this with { Last = Positive(count), First = null };

    /// <summary>Reads once; the snapshot's children come in query order.</summary>
    public Task<DataSnapshot> GetValueAsync() => Reference.Database.ReadAsync(Reference.NodePath, this);

    internal DataSnapshot Apply(DatabasePath path, JsonNode? value)
    {
        var entries = DataSnapshot.ChildrenOf(path, value).ToList();
        entries.Sort(Compare);
        if (First is { } first) entries = entries.Take(first).ToList();
        if (Last is { } last) entries = entries.TakeLast(last).ToList();
        if (entries.Count == 0) return new DataSnapshot(path, null, []);
        var selected = new JsonObject();
        var children = new List<DataSnapshot>(entries.Count);
        foreach (var entry in entries)
        {
            var copy = entry.Value!.DeepClone();
            selected[entry.Key!] = copy;
            children.Add(new DataSnapshot(entry.NodePath, copy));
        }
        return new DataSnapshot(path, selected, children);
    }

    private int Compare(DataSnapshot a, DataSnapshot b)
    {
        var byValue = Order switch
        {
            QueryOrder.ByValue => KeyOrder.CompareValues(a.Value, b.Value),
            QueryOrder.ByChild => KeyOrder.CompareValues(a.Child(ChildPath.Value).Value, b.Child(ChildPath.Value).Value),
            _ => 0,
        };
        return byValue != 0 ? byValue : KeyOrder.CompareKeys(a.Key!, b.Key!);
    }

    private static int Positive(int count) =>
        count > 0 ? count : throw new ArgumentOutOfRangeException(nameof(count), "A query limit must be positive.");
}

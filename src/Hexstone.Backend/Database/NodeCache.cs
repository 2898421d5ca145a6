using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// Nodes read lately: their leaf rows and, once read, the node built from them (never handed out itself; callers get
/// clones). This process's writes are applied to the rows of the nodes they overlap once committed; any commit of
/// another process (a new data version of the file) drops everything. Touched only on the instance's worker thread.
/// </summary>
internal sealed class NodeCache
{
    private const int MaxEntries = 32;

    private readonly Dictionary<DatabasePath, Entry> _entries = [];
    private readonly SubtreeText _builder = new();
    private long _version = long.MinValue;

    /// <summary>The node, from the cache or from the rows <paramref name="load"/> gives.</summary>
    public JsonNode? Get(DatabasePath path, long dataVersion, Func<DatabasePath, NodeRows> load)
    {
        Validate(dataVersion);
        if (!_entries.TryGetValue(path, out var entry))
        {
            entry = new Entry(load(path));
            Add(path, entry);
        }
        if (!entry.IsBuilt)
        {
            entry.Node = _builder.Build(entry.Rows.Rows);
            entry.IsBuilt = true;
        }
        return entry.Node;
    }

    /// <summary>Takes out every node the writes overlap, so that nothing stale is served should the commit fail.</summary>
    public Taken Take(IReadOnlyList<PreparedWrite> writes)
    {
        var taken = new List<KeyValuePair<DatabasePath, Entry>>();
        foreach (var (path, entry) in _entries)
        {
            if (writes.Any(w => w.Path.Overlaps(path))) taken.Add(new(path, entry));
        }
        foreach (var (path, _) in taken) _entries.Remove(path);
        return new Taken(taken, _version);
    }

    /// <summary>
    /// Puts the taken nodes back with the committed writes applied. <paramref name="dataVersion"/> is read after the
    /// commit: when another process committed since the rows were read, they may be stale and stay out.
    /// </summary>
    public void PutBack(Taken taken, IReadOnlyList<PreparedWrite> writes, long dataVersion)
    {
        Validate(dataVersion);
        if (taken.Version != dataVersion) return;
        foreach (var (path, entry) in taken.Entries)
        {
            foreach (var write in writes) entry.Apply(write, _builder);
            Add(path, entry);
        }
    }

    private void Add(DatabasePath path, Entry entry)
    {
        if (_entries.Count >= MaxEntries) _entries.Clear();
        _entries[path] = entry;
    }

    private void Validate(long dataVersion)
    {
        if (dataVersion == _version) return;
        _entries.Clear();
        _version = dataVersion;
    }

    internal sealed class Entry(NodeRows rows)
    {
        public NodeRows Rows { get; } = rows;
        public JsonNode? Node { get; set; }
        public bool IsBuilt { get; set; }

        public void Apply(PreparedWrite write, SubtreeText builder)
        {
            var node = Rows.Node;
            if (!write.Path.Overlaps(node)) return;
            Rows.Apply(write);
            if (!IsBuilt) return;
            if (write.Path.IsAtOrBelow(node) && write.Path != node)
                Node = BranchPatch.Apply(Node, Rows, Rows.Relative(write.Path.Value), builder);
            else
            {
                // The node is replaced as a whole: built again when next read.
                Node = null;
                IsBuilt = false;
            }
        }
    }

    internal sealed record Taken(List<KeyValuePair<DatabasePath, Entry>> Entries, long Version);
}

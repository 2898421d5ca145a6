using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// Nodes read lately: their leaf rows and, once read, the node built from them (never handed out itself; callers get
/// clones). This process's writes are applied to the nodes they overlap once committed. Commits of other connections
/// (a new data version of the file) are found in the file's change log and the branches they wrote read again; when
/// the log no longer reaches back far enough, everything is dropped. Touched only on the instance's worker thread.
/// </summary>
internal sealed class NodeCache(NodeStore store)
{
    private const int MaxEntries = 32;

    // Past this many written branches of one node, reading the node again costs less than mending it.
    private const int MaxBranchesMended = 64;

    private readonly Dictionary<DatabasePath, Entry> _entries = [];
    private readonly SubtreeText _builder = new();
    private long _version = long.MinValue;
    private long _changeId;

    public JsonNode? Get(DatabasePath path)
    {
        Validate(store.DataVersion());
        if (!_entries.TryGetValue(path, out var entry))
        {
            entry = new Entry(store.ReadRows(path));
            Add(path, entry);
        }
        return entry.Built(_builder);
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

    /// <summary>Puts the taken nodes back with the writes, committed as change <paramref name="changeId"/>, applied.</summary>
    public void PutBack(Taken taken, IReadOnlyList<PreparedWrite> writes, long changeId)
    {
        var version = store.DataVersion();
        if (taken.Version != _version || version != _version)
        {
            // Another connection committed meanwhile: the taken rows may be stale, the others are mended from the log.
            Validate(version);
            return;
        }
        foreach (var (path, entry) in taken.Entries)
        {
            foreach (var write in writes) entry.Apply(write, _builder);
            Add(path, entry);
        }
        _changeId = changeId;
    }

    private void Add(DatabasePath path, Entry entry)
    {
        if (_entries.Count >= MaxEntries) _entries.Clear();
        _entries[path] = entry;
    }

    private void Validate(long version)
    {
        if (version == _version) return;
        try
        {
            if (_entries.Count == 0)
                _changeId = store.LastChangeId();
            else
                Mend();
            _version = version;
        }
        catch
        {
            _entries.Clear();
            _version = long.MinValue;
            throw;
        }
    }

    // Brings every kept node up to the file from the change log, which every connection writes with its commits.
    private void Mend()
    {
        var changes = store.ChangesSince(_changeId, out var gap);
        if (changes.Count > 0) _changeId = changes[^1].Id;
        var written = changes.SelectMany(c => c.Paths).Distinct().ToList();
        if (gap || written.Count > MaxEntries * MaxBranchesMended)
        {
            _entries.Clear();
            return;
        }
        // A branch read again covers every branch below it.
        var outermost = written.Where(p => !written.Any(q => q != p && p.IsAtOrBelow(q))).ToList();
        foreach (var (node, entry) in _entries.ToArray())
        {
            var touched = outermost.Where(p => p.Overlaps(node)).ToList();
            if (touched.Count == 0) continue;
            if (touched.Count > MaxBranchesMended || touched.Any(node.IsAtOrBelow))
                _entries.Remove(node);
            else
                foreach (var branch in touched) entry.Mend(branch, store, _builder);
        }
    }

    internal sealed class Entry(NodeRows rows)
    {
        private JsonNode? _node;
        private bool _isBuilt;

        public JsonNode? Built(SubtreeText builder)
        {
            if (!_isBuilt)
            {
                _node = builder.Build(rows.Rows);
                _isBuilt = true;
            }
            return _node;
        }

        public void Apply(PreparedWrite write, SubtreeText builder)
        {
            if (!write.Path.Overlaps(rows.Node)) return;
            rows.Apply(write);
            Patch(write.Path, builder);
        }

        /// <summary>Reads a branch strictly below the node again from the file, with the rows on the way down to it.</summary>
        public void Mend(DatabasePath branch, NodeStore store, SubtreeText builder)
        {
            var ancestors = branch.Ancestors().Where(a => a.IsAtOrBelow(rows.Node))
                .Select(a => KeyValuePair.Create(rows.Relative(a.Value), store.ReadExact(a))).ToList();
            rows.ReplaceBranch(rows.Relative(branch.Value), store.ReadRows(branch), ancestors);
            Patch(branch, builder);
        }

        private void Patch(DatabasePath written, SubtreeText builder)
        {
            if (!_isBuilt) return;
            if (written.IsAtOrBelow(rows.Node) && written != rows.Node)
                _node = BranchPatch.Apply(_node, rows, rows.Relative(written.Value), builder);
            else
            {
                // The node is replaced as a whole: built again when next read.
                _node = null;
                _isBuilt = false;
            }
        }
    }

    internal sealed record Taken(List<KeyValuePair<DatabasePath, Entry>> Entries, long Version);
}

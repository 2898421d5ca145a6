using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// Nodes read lately: their leaf rows and, once read, the node built from them (never handed out itself; callers get
/// clones). This process's writes are applied to the nodes they overlap once committed. Commits of other connections
/// (a new data version of the file) are found in the file's change log and the branches they wrote read again; when
/// the log no longer reaches back far enough, everything is dropped. A large node read from the file leaves a snapshot
/// of itself there, so that its next first read, in this process or a later one, starts from the snapshot and reads
/// again only the branches written since. Touched only on the instance's worker thread.
/// </summary>
internal sealed class NodeCache(NodeStore store)
{
    private const int MaxEntries = 32;

    // Past this many written branches of one node, reading the node again costs less than mending it.
    private const int MaxBranchesMended = 64;

    // Nodes of fewer rows read from the file about as fast as from a snapshot.
    internal const int SnapshotMinRows = 1000;

    private readonly Dictionary<DatabasePath, Entry> _entries = [];
    private readonly SubtreeText _builder = new();
    private long _version = long.MinValue;
    private long _changeId;

    public JsonNode? Get(DatabasePath path)
    {
        Validate(store.DataVersion());
        if (!_entries.TryGetValue(path, out var entry))
        {
            entry = FromSnapshot(path) ?? FromFile(path);
            Add(path, entry);
        }
        return entry.Built(store, _builder);
    }

    private Entry? FromSnapshot(DatabasePath path)
    {
        if (store.ReadSnapshot(path) is not var (changeId, json)) return null;
        var changes = store.ChangesSince(changeId, out var gap);
        if (gap) return null;
        var written = Outermost(changes.SelectMany(c => c.Paths).Where(p => p.Overlaps(path)));
        if (written.Count > MaxBranchesMended || written.Any(path.IsAtOrBelow)) return null;
        JsonNode? node;
        try
        {
            node = SubtreeText.Parse(json);
        }
        catch (System.Text.Json.JsonException)
        {
            // A damaged snapshot is only a lost shortcut: the rows are read instead.
            return null;
        }
        var entry = Entry.FromSnapshot(path, node);
        foreach (var branch in written) entry.Mend(branch, store, _builder);
        return entry;
    }

    private Entry FromFile(DatabasePath path)
    {
        // Read before the rows, so that the snapshot is never said to be later than its content.
        var changeId = store.LastChangeId();
        var rows = store.ReadRows(path);
        var entry = Entry.FromRows(rows);
        if (rows.Rows.Length < SnapshotMinRows) return entry;
        if (entry.Built(store, _builder) is null) return entry;
        try
        {
            store.WriteSnapshot(path, changeId, _builder.LastText);
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            // Only a shortcut for later reads: a file busy with another writer goes without it.
        }
        return entry;
    }

    // The written paths without those below another one: a branch read again covers every branch below it.
    private static List<DatabasePath> Outermost(IEnumerable<DatabasePath> written)
    {
        var all = written.ToHashSet();
        return all.Where(p => !p.Ancestors().Any(all.Contains)).ToList();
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
    /// The nodes that writes large enough for a snapshot leave, built before the commit so that the snapshot goes in
    /// with it; a write that a later one in the same batch overlaps is left out.
    /// </summary>
    public List<Prebuilt> Prebuild(IReadOnlyList<PreparedWrite> writes)
    {
        var prebuilt = new List<Prebuilt>();
        for (var i = 0; i < writes.Count; i++)
        {
            var write = writes[i];
            if (write.Leaves.Count < SnapshotMinRows || writes.Skip(i + 1).Any(w => w.Path.Overlaps(write.Path))) continue;
            var rows = NodeRows.FromWrite(write);
            var node = _builder.Build(rows.Rows);
            prebuilt.Add(new Prebuilt(rows, node, _builder.LastText.ToArray()));
        }
        return prebuilt;
    }

    /// <summary>Puts the taken nodes back with the writes, committed as change <paramref name="changeId"/>, applied.</summary>
    public void PutBack(Taken taken, IReadOnlyList<PreparedWrite> writes, long changeId, List<Prebuilt> prebuilt)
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
            foreach (var write in writes) entry.Apply(write, store, _builder);
            Add(path, entry);
        }
        foreach (var built in prebuilt)
            Add(built.Rows.Node, Entry.FromBuilt(built.Rows, built.Node));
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
        var outermost = Outermost(changes.SelectMany(c => c.Paths));
        if (gap)
        {
            _entries.Clear();
            return;
        }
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

    internal sealed class Entry
    {
        private readonly DatabasePath _path;
        // Null for a node taken from a snapshot: its branches are read from the file when it is patched.
        private NodeRows? _rows;
        private JsonNode? _node;
        private bool _isBuilt;

        private Entry(DatabasePath path, NodeRows? rows, JsonNode? node, bool isBuilt)
        {
            _path = path;
            _rows = rows;
            _node = node;
            _isBuilt = isBuilt;
        }

        public static Entry FromRows(NodeRows rows) => new(rows.Node, rows, null, false);

        public static Entry FromSnapshot(DatabasePath path, JsonNode? node) => new(path, null, node, true);

        public static Entry FromBuilt(NodeRows rows, JsonNode? node) => new(rows.Node, rows, node, true);

        public JsonNode? Built(NodeStore store, SubtreeText builder)
        {
            if (!_isBuilt)
            {
                _rows ??= store.ReadRows(_path);
                _node = builder.Build(_rows.Rows);
                _isBuilt = true;
            }
            return _node;
        }

        public void Apply(PreparedWrite write, NodeStore store, SubtreeText builder)
        {
            if (!write.Path.Overlaps(_path)) return;
            _rows?.Apply(write);
            Patch(write.Path, store, builder);
        }

        /// <summary>Reads a branch strictly below the node again from the file, with the rows on the way down to it.</summary>
        public void Mend(DatabasePath branch, NodeStore store, SubtreeText builder)
        {
            if (_rows is not null)
            {
                var ancestors = branch.Ancestors().Where(a => a.IsAtOrBelow(_path))
                    .Select(a => KeyValuePair.Create(_rows.Relative(a.Value), store.ReadExact(a))).ToList();
                _rows.ReplaceBranch(_rows.Relative(branch.Value), store.ReadRows(branch), ancestors);
            }
            Patch(branch, store, builder);
        }

        private void Patch(DatabasePath written, NodeStore store, SubtreeText builder)
        {
            if (!_isBuilt) return;
            if (written.IsAtOrBelow(_path) && written != _path &&
                BranchPatch.TryApply(_node, Relative(written), relative => Branch(relative, store, builder)))
                return;
            // Built again when next read.
            _node = null;
            _isBuilt = false;
        }

        private JsonNode? Branch(string relative, NodeStore store, SubtreeText builder)
        {
            if (_rows is not null)
            {
                var below = _rows.Branch(relative, out var own);
                return builder.BuildBranch(own, below, relative.Length + 1);
            }
            var rows = store.ReadRows(_path.Child(relative)).Rows;
            NodeRow? stored = rows.Length > 0 && rows[0].Path.IsEmpty ? rows[0] : null;
            return builder.BuildBranch(stored, stored is null ? rows : rows[1..], 0);
        }

        private string Relative(DatabasePath written) =>
            _path.IsRoot ? written.Value : written.Value[(_path.Value.Length + 1)..];
    }

    /// <summary>A node as a write leaves it: its rows, the node built from them and its JSON as UTF-8.</summary>
    internal sealed record Prebuilt(NodeRows Rows, JsonNode? Node, byte[] Json)
    {
        public KeyValuePair<DatabasePath, byte[]> Snapshot => new(Rows.Node, Json);
    }

    internal sealed record Taken(List<KeyValuePair<DatabasePath, Entry>> Entries, long Version);
}

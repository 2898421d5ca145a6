using System.Runtime.InteropServices;

namespace Hexstone.Backend.Database;

/// <summary>One stored leaf of a node: its path relative to the node ("" for the node itself) and its JSON text.</summary>
internal readonly record struct NodeRow(ReadOnlyMemory<char> Path, ReadOnlyMemory<char> Json);

/// <summary>
/// The leaf rows of one node in path order. Read from the file once, then kept in step with this process's writes by
/// applying each write as the file applies it, so that reading the node again after a write needs no trip to the file.
/// </summary>
internal sealed class NodeRows
{
    public const char FieldSeparator = '\u0001';
    public const char RowSeparator = '\u0002';

    // Below this many new rows, inserting each in place beats sorting them and merging.
    private const int InsertInPlaceLimit = 16;

    private readonly DatabasePath _node;
    private List<NodeRow> _rows;

    private NodeRows(DatabasePath node, List<NodeRow> rows)
    {
        _node = node;
        _rows = rows;
    }

    public DatabasePath Node => _node;

    public ReadOnlySpan<NodeRow> Rows => CollectionsMarshal.AsSpan(_rows);

    /// <summary>
    /// The rows of a branch of the node, its path relative to the node: the branch's own row, if any, and the rows below
    /// it, whose keys start <c>relative.Length + 1</c> characters into their paths.
    /// </summary>
    public ReadOnlySpan<NodeRow> Branch(string relative, out NodeRow? own)
    {
        var at = LowerBound(relative);
        own = at < _rows.Count && _rows[at].Path.Span.SequenceEqual(relative) ? _rows[at] : null;
        var prefix = relative + "/";
        var start = LowerBound(prefix);
        var end = start;
        while (end < _rows.Count && _rows[end].Path.Span.StartsWith(prefix)) end++;
        return Rows[start..end];
    }

    /// <summary>
    /// The rows of <paramref name="node"/> from one text of "path\u0001json" rows joined by "\u0002", as SQLite returns
    /// them: fetching one large text is several times faster than fetching thousands of small ones.
    /// </summary>
    public static NodeRows FromJoined(DatabasePath node, string? joined)
    {
        var rows = new List<NodeRow>();
        var start = 0;
        while (!string.IsNullOrEmpty(joined) && start < joined.Length)
        {
            var end = joined.IndexOf(RowSeparator, start);
            if (end < 0) end = joined.Length;
            var split = joined.IndexOf(FieldSeparator, start, end - start);
            rows.Add(new NodeRow(joined.AsMemory(start, split - start), joined.AsMemory(split + 1, end - split - 1)));
            start = end + 1;
        }
        // Rows that share a key must be neighbours; SQLite's key scan gives that order, checked here rather than trusted.
        if (!IsSorted(rows)) rows.Sort(CompareRows);
        return new NodeRows(node, rows);
    }

    /// <summary>The rows a write leaves at and below its path.</summary>
    public static NodeRows FromWrite(PreparedWrite write)
    {
        var rows = RowsOf(write.Path, write.Leaves);
        rows.Sort(CompareRows);
        return new NodeRows(write.Path, rows);
    }

    /// <summary>Applies one path of a committed write, as the file did: the path's old content goes, its leaves come in.</summary>
    public void Apply(PreparedWrite write)
    {
        var path = write.Path;
        if (_node.IsAtOrBelow(path))
            _rows.Clear();
        else if (path.IsAtOrBelow(_node))
        {
            var relative = Relative(path.Value);
            if (write.Leaves.Count > 0)
            {
                // A scalar on the way down is replaced by the new children.
                RemoveExact("");
                for (var i = relative.IndexOf('/'); i >= 0; i = relative.IndexOf('/', i + 1))
                    RemoveExact(relative.AsSpan(0, i));
            }
            RemoveExact(relative);
            RemoveBelow(relative);
        }
        else
            return;
        Insert(RowsOf(_node, write.Leaves));
    }

    /// <summary>
    /// Puts the file's current content of a branch, its path relative to the node, in place of the kept one:
    /// <paramref name="branch"/> holds the rows at and below it, <paramref name="ancestors"/> the rows of the
    /// branch's ancestors inside the node, by relative path (null where none is stored).
    /// </summary>
    public void ReplaceBranch(string relative, NodeRows branch, IEnumerable<KeyValuePair<string, string?>> ancestors)
    {
        RemoveExact(relative);
        RemoveBelow(relative);
        var added = new List<NodeRow>();
        foreach (var (path, json) in ancestors)
        {
            RemoveExact(path);
            if (json is not null) added.Add(new NodeRow(path.AsMemory(), json.AsMemory()));
        }
        foreach (var row in branch.Rows)
            added.Add(new NodeRow((row.Path.IsEmpty ? relative : relative + "/" + row.Path).AsMemory(), row.Json));
        Insert(added);
    }

    private static List<NodeRow> RowsOf(DatabasePath node, List<Leaf> leaves)
    {
        var rows = new List<NodeRow>();
        foreach (var leaf in leaves)
        {
            if (leaf.Path == node.Value)
                rows.Add(new NodeRow(ReadOnlyMemory<char>.Empty, leaf.Json.AsMemory()));
            else if (node.IsRoot)
                rows.Add(new NodeRow(leaf.Path.AsMemory(), leaf.Json.AsMemory()));
            else if (leaf.Path.Length > node.Value.Length && leaf.Path[node.Value.Length] == '/' && leaf.Path.StartsWith(node.Value, StringComparison.Ordinal))
                rows.Add(new NodeRow(leaf.Path.AsMemory(node.Value.Length + 1), leaf.Json.AsMemory()));
        }
        return rows;
    }

    private void Insert(List<NodeRow> added)
    {
        if (added.Count <= InsertInPlaceLimit)
        {
            foreach (var row in added)
            {
                var at = LowerBound(row.Path.Span);
                if (at < _rows.Count && _rows[at].Path.Span.SequenceEqual(row.Path.Span)) _rows[at] = row;
                else _rows.Insert(at, row);
            }
            return;
        }
        added.Sort(CompareRows);
        _rows = Merge(_rows, added);
    }

    // Both lists sorted; a path in both keeps the new row, as an insert that replaces does.
    private static List<NodeRow> Merge(List<NodeRow> old, List<NodeRow> added)
    {
        var merged = new List<NodeRow>(old.Count + added.Count);
        int i = 0, j = 0;
        while (i < old.Count || j < added.Count)
        {
            if (j == added.Count) merged.Add(old[i++]);
            else if (i == old.Count) merged.Add(added[j++]);
            else
            {
                var order = old[i].Path.Span.SequenceCompareTo(added[j].Path.Span);
                if (order < 0) merged.Add(old[i++]);
                else
                {
                    if (order == 0) i++;
                    merged.Add(added[j++]);
                }
            }
        }
        return merged;
    }

    private void RemoveExact(ReadOnlySpan<char> path)
    {
        var at = LowerBound(path);
        if (at < _rows.Count && _rows[at].Path.Span.SequenceEqual(path)) _rows.RemoveAt(at);
    }

    private void RemoveBelow(string path)
    {
        var prefix = path + "/";
        var start = LowerBound(prefix);
        var end = start;
        while (end < _rows.Count && _rows[end].Path.Span.StartsWith(prefix)) end++;
        _rows.RemoveRange(start, end - start);
    }

    /// <summary>The path relative to the node, for a path at or below it.</summary>
    public string Relative(string path) => _node.IsRoot ? path : path == _node.Value ? "" : path[(_node.Value.Length + 1)..];

    private int LowerBound(ReadOnlySpan<char> path)
    {
        int lo = 0, hi = _rows.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_rows[mid].Path.Span.SequenceCompareTo(path) < 0) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static bool IsSorted(List<NodeRow> rows)
    {
        for (var i = 1; i < rows.Count; i++)
        {
            if (CompareRows(rows[i - 1], rows[i]) > 0) return false;
        }
        return true;
    }

    private static int CompareRows(NodeRow a, NodeRow b) => a.Path.Span.SequenceCompareTo(b.Path.Span);
}

using System.Text.Json.Nodes;

namespace Hexstone.Backend.Database;

/// <summary>
/// Nodes read lately, as parsed from the file and never handed out themselves (callers get clones), kept until a
/// write may have changed them: this process's writes drop the nodes they overlap, and any commit of another process
/// (a new data version of the file) drops everything. Touched only on the instance's worker thread.
/// </summary>
internal sealed class NodeCache
{
    private const int MaxEntries = 32;

    private readonly Dictionary<DatabasePath, JsonNode?> _nodes = [];
    private long _version = long.MinValue;

    public bool TryGet(DatabasePath path, long dataVersion, out JsonNode? node)
    {
        Validate(dataVersion);
        return _nodes.TryGetValue(path, out node);
    }

    public void Put(DatabasePath path, long dataVersion, JsonNode? node)
    {
        Validate(dataVersion);
        if (_nodes.Count >= MaxEntries) _nodes.Clear();
        _nodes[path] = node;
    }

    public void Invalidate(IReadOnlyList<PreparedWrite> writes)
    {
        foreach (var cached in _nodes.Keys.ToArray())
        {
            if (writes.Any(w => w.Path.Overlaps(cached)))
                _nodes.Remove(cached);
        }
    }

    private void Validate(long dataVersion)
    {
        if (dataVersion == _version) return;
        _nodes.Clear();
        _version = dataVersion;
    }
}

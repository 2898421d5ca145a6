namespace Hexstone.Backend.Database;

/// <summary>
/// The JSON text of nodes read lately, kept until a write may have changed them: this process's writes drop the
/// nodes they overlap, and any commit of another process (a new data version of the file) drops everything.
/// Touched only on the instance's worker thread.
/// </summary>
internal sealed class NodeCache
{
    private const int MaxEntries = 32;

    private readonly Dictionary<DatabasePath, string?> _texts = [];
    private long _version = long.MinValue;

    public bool TryGet(DatabasePath path, long dataVersion, out string? json)
    {
        Validate(dataVersion);
        return _texts.TryGetValue(path, out json);
    }

    public void Put(DatabasePath path, long dataVersion, string? json)
    {
        Validate(dataVersion);
        if (_texts.Count >= MaxEntries) _texts.Clear();
        _texts[path] = json;
    }

    public void Invalidate(IReadOnlyList<PreparedWrite> writes)
    {
        foreach (var cached in _texts.Keys.ToArray())
        {
            if (writes.Any(w => w.Path.Overlaps(cached)))
                _texts.Remove(cached);
        }
    }

    private void Validate(long dataVersion)
    {
        if (dataVersion == _version) return;
        _texts.Clear();
        _version = dataVersion;
    }
}

using System.Text.Json;
using Hexstone.Backend.Common;
using Microsoft.Data.Sqlite;

namespace Hexstone.Backend.Database;

/// <summary>A change committed to the file by this or another process: its id and the paths it wrote.</summary>
internal readonly record struct CommittedChange(long Id, DatabasePath[] Paths);

/// <summary>One path of a multi-path write with the leaves of its new value (none: the node is removed).</summary>
internal sealed record PreparedWrite(DatabasePath Path, List<Leaf> Leaves)
{
    /// <summary>Checks and flattens the value now, so later changes of the caller's object do not reach the write.</summary>
    public static PreparedWrite Of(DatabasePath path, System.Text.Json.Nodes.JsonNode? value) => new(path, JsonLeaves.Flatten(path, value));
}

/// <summary>
/// The SQLite file of one database instance: one row per leaf path, and a change log that lets other processes see
/// which paths changed. Used from one worker thread only.
/// </summary>
internal sealed class NodeStore : IDisposable
{
    private const int ChangeLogKept = 2000;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _readNode;
    private readonly SqliteCommand _readExact;
    private readonly SqliteCommand _readSnapshot;
    private readonly SqliteCommand _writeSnapshot;
    private readonly SqliteCommand _readAll;
    private readonly SqliteCommand _deleteExact;
    private readonly SqliteCommand _deleteBelow;
    private readonly SqliteCommand _insert;
    private readonly SqliteCommand _logChange;
    private readonly SqliteCommand _dataVersion;
    private readonly SqliteCommand _changesSince;

    private NodeStore(SqliteConnection connection)
    {
        _connection = connection;
        // A node comes back as one text, rows joined by separators that no key or JSON text holds, the node's own row
        // first and then the key scan below it. Paths come back without the node's own path, which every row would repeat.
        _readNode = Prepare(
            "SELECT group_concat(substr(path, length($lo) + 1) || char(1) || value, char(2)) FROM " +
            "(SELECT path, value FROM nodes WHERE path = $p UNION ALL SELECT path, value FROM nodes WHERE path >= $lo AND path < $hi)",
            "$lo", "$hi", "$p");
        _readAll = Prepare("SELECT group_concat(path || char(1) || value, char(2)) FROM nodes");
        _readExact = Prepare("SELECT value FROM nodes WHERE path = $p", "$p");
        _readSnapshot = Prepare("SELECT change_id, json FROM snapshots WHERE path = $p", "$p");
        _writeSnapshot = _connection.CreateCommand();
        _writeSnapshot.CommandText = "INSERT OR REPLACE INTO snapshots(path, change_id, json) VALUES ($p, $id, $json)";
        _writeSnapshot.Parameters.Add(new SqliteParameter("$p", SqliteType.Text));
        _writeSnapshot.Parameters.Add(new SqliteParameter("$id", SqliteType.Integer));
        _writeSnapshot.Parameters.Add(new SqliteParameter("$json", SqliteType.Blob));
        _writeSnapshot.Prepare();
        _deleteExact = Prepare("DELETE FROM nodes WHERE path = $p", "$p");
        _deleteBelow = Prepare("DELETE FROM nodes WHERE path >= $lo AND path < $hi", "$lo", "$hi");
        _insert = Prepare("INSERT OR REPLACE INTO nodes(path, value) VALUES ($p, $v)", "$p", "$v");
        _logChange = Prepare("INSERT INTO changes(paths) VALUES ($paths) RETURNING id", "$paths");
        _dataVersion = Prepare("PRAGMA data_version");
        _changesSince = Prepare("SELECT id, paths FROM changes WHERE id > $id ORDER BY id", "$id");
    }

    /// <summary>
    /// Opens the file, creating it when missing; a damaged file is replaced by its newest sound backup
    /// (<see cref="CheckedSqliteFile.OpenOrRestore"/>).
    /// </summary>
    public static NodeStore Open(string file, SqliteBackups backups, DataFileRecovery recovery, IBackendLog log)
    {
        var connection = CheckedSqliteFile.OpenOrRestore(file,
            "PRAGMA journal_mode = WAL;" +
            "PRAGMA synchronous = NORMAL;" +
            "CREATE TABLE IF NOT EXISTS nodes(path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;" +
            "CREATE TABLE IF NOT EXISTS changes(id INTEGER PRIMARY KEY AUTOINCREMENT, paths TEXT NOT NULL);" +
            // Built JSON of large nodes as of a change id: a later first read starts from it and reads again only
            // what the change log shows written since. Files without the table gain it here.
            "CREATE TABLE IF NOT EXISTS snapshots(path TEXT PRIMARY KEY, change_id INTEGER NOT NULL, json BLOB NOT NULL) WITHOUT ROWID;",
            backups, recovery, log);
        try
        {
            return new NodeStore(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Copies the whole file, as committed so far, into its backups.</summary>
    public void BackUp(SqliteBackups backups, bool newSlot) => backups.Save(_connection, newSlot);

    /// <summary>The node's leaf rows; none when it does not exist.</summary>
    public NodeRows ReadRows(DatabasePath path)
    {
        if (path.IsRoot) return NodeRows.FromJoined(path, _readAll.ExecuteScalar() as string);
        SetRange(_readNode, path);
        _readNode.Parameters[2].Value = path.Value;
        return NodeRows.FromJoined(path, _readNode.ExecuteScalar() as string);
    }

    /// <summary>The JSON stored at exactly this path; null when none is.</summary>
    public string? ReadExact(DatabasePath path)
    {
        _readExact.Parameters[0].Value = path.Value;
        return _readExact.ExecuteScalar() as string;
    }

    /// <summary>The snapshot kept of a node: the change id it is as of and its JSON as UTF-8; null when none is kept.</summary>
    public (long ChangeId, byte[] Json)? ReadSnapshot(DatabasePath path)
    {
        _readSnapshot.Parameters[0].Value = path.Value;
        using var reader = _readSnapshot.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetFieldValue<byte[]>(1)) : null;
    }

    /// <summary>Keeps the node's JSON as of <paramref name="changeId"/>, which must not be later than the content.</summary>
    public void WriteSnapshot(DatabasePath path, long changeId, ReadOnlySpan<byte> json)
    {
        _writeSnapshot.Parameters[0].Value = path.Value;
        _writeSnapshot.Parameters[1].Value = changeId;
        _writeSnapshot.Parameters[2].Value = json.ToArray();
        _writeSnapshot.ExecuteNonQuery();
    }

    /// <summary>
    /// Applies every write in one transaction and logs it, keeping the snapshots of nodes as the writes leave them;
    /// returns the change id.
    /// </summary>
    public long Write(IReadOnlyList<PreparedWrite> writes, IReadOnlyList<KeyValuePair<DatabasePath, byte[]>>? snapshots = null)
    {
        using var transaction = _connection.BeginTransaction();
        SqliteCommand[] commands = [_deleteExact, _deleteBelow, _insert, _logChange, _writeSnapshot];
        foreach (var command in commands) command.Transaction = transaction;
        try
        {
            foreach (var write in writes)
                Apply(write, transaction);
            _logChange.Parameters[0].Value = JsonSerializer.Serialize(writes.Select(w => w.Path.Value));
            var id = (long)_logChange.ExecuteScalar()!;
            foreach (var (path, json) in snapshots ?? [])
                WriteSnapshot(path, id, json);
            if (id % 256 == 0)
                Execute(_connection, $"DELETE FROM changes WHERE id <= {id - ChangeLogKept}", transaction);
            transaction.Commit();
            return id;
        }
        finally
        {
            foreach (var command in commands) command.Transaction = null;
        }
    }

    private void Apply(PreparedWrite write, SqliteTransaction transaction)
    {
        if (write.Leaves.Count > 0)
        {
            // A scalar on the way down would hide the new children.
            foreach (var ancestor in write.Path.Ancestors())
                Run(_deleteExact, ancestor.Value);
        }
        Run(_deleteExact, write.Path.Value);
        if (write.Path.IsRoot)
            Execute(_connection, "DELETE FROM nodes", transaction);
        else
        {
            SetRange(_deleteBelow, write.Path);
            _deleteBelow.ExecuteNonQuery();
        }
        foreach (var leaf in write.Leaves)
        {
            _insert.Parameters[0].Value = leaf.Path;
            _insert.Parameters[1].Value = leaf.Json;
            _insert.ExecuteNonQuery();
        }
    }

    /// <summary>Changes when another connection, in any process, has committed since the last call.</summary>
    public long DataVersion() => (long)_dataVersion.ExecuteScalar()!;

    public long SizeBytes() => Scalar(_connection, "SELECT page_count * page_size FROM pragma_page_count(), pragma_page_size()") is long size ? size : 0;

    public long LastChangeId() => Scalar(_connection, "SELECT COALESCE(MAX(id), 0) FROM changes") is long id ? id : 0;

    /// <summary>Changes after <paramref name="id"/>; <paramref name="gap"/> is set when some were already pruned.</summary>
    public List<CommittedChange> ChangesSince(long id, out bool gap)
    {
        _changesSince.Parameters[0].Value = id;
        var changes = new List<CommittedChange>();
        using (var reader = _changesSince.ExecuteReader())
        {
            while (reader.Read())
            {
                var paths = JsonSerializer.Deserialize<string[]>(reader.GetString(1))!;
                changes.Add(new CommittedChange(reader.GetInt64(0), paths.Select(DatabasePath.Parse).ToArray()));
            }
        }
        gap = changes.Count > 0 && changes[0].Id != id + 1;
        return changes;
    }

    public void Dispose() => _connection.Dispose();

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
            command.Parameters.Add(new SqliteParameter(name, SqliteType.Text));
        command.Prepare();
        return command;
    }

    private static void SetRange(SqliteCommand command, DatabasePath path)
    {
        // Every row below the path starts with "path/"; "0" is the character after "/".
        command.Parameters[0].Value = path.Value + "/";
        command.Parameters[1].Value = path.Value + "0";
    }

    private static void Run(SqliteCommand command, string path)
    {
        command.Parameters[0].Value = path;
        command.ExecuteNonQuery();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}

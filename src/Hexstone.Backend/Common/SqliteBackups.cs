using Microsoft.Data.Sqlite;

namespace Hexstone.Backend.Common;

/// <summary>
/// Rotating copies of one SQLite file, taken with SQLite's online backup while the file is in use, in a "backups"
/// folder beside it: "name.1.bak" is the newest. The newest copy is refreshed in place; a new one is started at
/// each open and when the newest is older than <see cref="RotateAfter"/>, so older copies reach further back. A copy
/// that fails is logged and leaves the earlier ones; the file itself goes on being used.
/// </summary>
internal sealed class SqliteBackups
{
    public const int Kept = 3;
    public const string Folder = "backups";
    public static readonly TimeSpan RotateAfter = TimeSpan.FromMinutes(10);

    private readonly string folder;
    private readonly string name;
    private readonly IBackendLog log;

    public SqliteBackups(string file, IBackendLog log)
    {
        this.log = log;
        folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, Folder);
        name = Path.GetFileName(file);
    }

    /// <summary>Copies the database of the open connection; a half-written copy never takes a slot.</summary>
    public void Save(SqliteConnection source, bool newSlot)
    {
        var newest = SlotPath(1);
        var temp = $"{newest}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var destination = Connect(temp, SqliteOpenMode.ReadWriteCreate))
            {
                destination.Open();
                using var command = destination.CreateCommand();
                // No flush at each step of making the copy: it takes its slot only once whole, by the move below.
                command.CommandText = "PRAGMA synchronous = OFF";
                command.ExecuteNonQuery();
                source.BackupDatabase(destination);
                // One self-contained file: the copy must not depend on a log beside it.
                command.CommandText = "PRAGMA journal_mode = DELETE";
                command.ExecuteNonQuery();
            }

            if (newSlot || IsOlderThan(newest, RotateAfter))
                Rotate();
            File.Move(temp, newest, overwrite: true);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"{name} could not be backed up", e);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    /// <summary>The newest copy that passes SQLite's check; null when none does.</summary>
    public string? NewestSound()
    {
        for (var slot = 1; slot <= Kept; slot++)
        {
            var path = SlotPath(slot);
            if (File.Exists(path) && IsSound(path))
                return path;
        }
        return null;
    }

    // Slot 1 holds the newest copy.
    private string SlotPath(int slot) => Path.Combine(folder, $"{name}.{slot}.bak");

    private void Rotate()
    {
        File.Delete(SlotPath(Kept));
        for (var slot = Kept - 1; slot >= 1; slot--)
        {
            if (File.Exists(SlotPath(slot)))
                File.Move(SlotPath(slot), SlotPath(slot + 1), overwrite: true);
        }
    }

    private static bool IsOlderThan(string path, TimeSpan age) =>
        File.Exists(path) && DateTime.UtcNow - File.GetLastWriteTimeUtc(path) > age;

    private static bool IsSound(string path)
    {
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            return command.ExecuteScalar() is "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false,
    }.ToString());
}

using Microsoft.Data.Sqlite;

namespace Hexstone.Backend.Common;

/// <summary>
/// Opens the backend's own SQLite files: waits for another window's writer, checks the file before use, and sets a
/// damaged file aside together with its journal so that a fresh one can take its place.
/// </summary>
internal static class CheckedSqliteFile
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the file, creating it when missing, checks it and runs <paramref name="setup"/> (pragmas and tables).
    /// </summary>
    /// <exception cref="DamagedSqliteFileException">The file is not a sound SQLite database.</exception>
    public static SqliteConnection Open(string file, string setup)
    {
        var existed = File.Exists(file);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA busy_timeout = 5000";
            command.ExecuteNonQuery();
            command.CommandText = "PRAGMA quick_check";
            if (command.ExecuteScalar() is not "ok")
                throw new DamagedSqliteFileException(file, null);
            // A file cut below one page, or whose log was lost before its tables reached the file, reads as an
            // empty database; every file made here holds its tables.
            command.CommandText = "SELECT count(*) FROM sqlite_master";
            if (existed && command.ExecuteScalar() is 0L)
                throw new DamagedSqliteFileException(file, null);
            command.CommandText = setup;
            command.ExecuteNonQuery();
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new DamagedSqliteFileException(file, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the file as <see cref="Open"/> does. A damaged file is renamed aside and replaced by the newest sound
    /// backup, which <paramref name="recovery"/> records for the player's notice; without one the file is left as it
    /// is and the open fails: a fresh file would silently stand in for the player's data.
    /// </summary>
    /// <exception cref="DamagedDataFileException">The file is damaged and no sound backup of it exists.</exception>
    public static SqliteConnection OpenOrRestore(string file, string setup, SqliteBackups backups, DataFileRecovery recovery, IBackendLog log)
    {
        try
        {
            return Open(file, setup);
        }
        catch (DamagedSqliteFileException e)
        {
            var backup = backups.NewestSound() ?? throw new DamagedDataFileException(file, e);
            var aside = MoveAside(file);
            File.Copy(backup, file);
            var restored = new RestoredDataFile(file, aside, File.GetLastWriteTimeUtc(backup));
            log.Error($"{file} was damaged; it was kept as {aside} and restored from the backup of {restored.BackupTimeUtc:u}", e);
            recovery.Add(restored);
            return Open(file, setup);
        }
    }

    /// <summary>Renames a damaged file and its write-ahead log aside; returns the name it is kept under.</summary>
    public static string MoveAside(string file)
    {
        var aside = AtomicFile.MoveAside(file, "corrupt");
        if (File.Exists(file + "-wal")) File.Move(file + "-wal", aside + "-wal");
        File.Delete(file + "-shm");
        return aside;
    }
}

/// <summary>A backend SQLite file that failed its check at open.</summary>
internal sealed class DamagedSqliteFileException(string file, Exception? inner)
    : Exception($"{file} is not a sound database", inner);

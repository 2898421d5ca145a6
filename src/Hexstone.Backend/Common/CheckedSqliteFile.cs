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

/*
 * Runs the game in a real window twice on one temporary folder and compares the player's database
 * before and after it is damaged. The first run writes a save, the test records its rows and
 * overwrites the start of the file, and the second run must restore it from the backup. Each game
 * is disposed before its database is read, so the two never use the file together.
 */
using Hexstone.Engine.MonoGame.Window;
using Microsoft.Data.Sqlite;

namespace Hexstone.Tests.Framework.Startup;

/// <summary>The game killed outright, its save then damaged on disk, and the next start of the game.</summary>
public sealed class WindowedSaveRecoveryTests : IDisposable
{
    private static readonly Dictionary<string, string> Silent = new() { ["ALSOFT_DRIVERS"] = "none-here" };
    private readonly string folder = Directory.CreateTempSubdirectory("hexstone-recovery-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_save_damaged_after_a_kill_comes_back_from_its_backup_with_every_value_the_game_had_written()
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        string shard;
        using (var game = GameWindow.Start(folder, environment: Silent))
        {
            WallClock.Until(() => game.Printed.Contains("Complete save user."), "the game saved no profile");
            // Idle in the tutorial's first step: every write the game made has been answered.
            Thread.Sleep(2000);
            shard = Directory.GetFiles(Path.Combine(folder, "databases"), "user-*.db").Single();
        }

        var written = Rows(shard);
        Assert.Contains(written.Keys, path => path.EndsWith("/signUpTime", StringComparison.Ordinal));
        var bytes = File.ReadAllBytes(shard);
        // An SQLite file begins with its header, so this makes it unreadable as a database. The
        // minimum keeps a file shorter than 4096 bytes from overrunning the array.
        Array.Fill(bytes, (byte)'#', 0, Math.Min(4096, bytes.Length));
        File.WriteAllBytes(shard, bytes);
        // The write-ahead log can hold recent pages, so it goes as well, and only the backup can
        // bring the rows back. The baseline was read before this, while those pages still counted.
        File.Delete(shard + "-wal");
        File.Delete(shard + "-shm");

        using (var again = GameWindow.Start(folder, environment: Silent))
        {
            // The login holds on the notice until the player closes it, so nothing is written meanwhile.
            WallClock.Until(() => again.Printed.Contains("restored from the backup"), "the damaged save was not restored");
            Thread.Sleep(1000);
        }

        Assert.Equal(written, Rows(shard));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(shard)!, Path.GetFileName(shard) + ".corrupt-*"));
    }

    private static SortedDictionary<string, string> Rows(string file)
    {
        // Without pooling, disposing the connection really closes the file, which the test then
        // overwrites and finally deletes.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT path, value FROM nodes";
        using var reader = command.ExecuteReader();
        var rows = new SortedDictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read())
        {
            rows[reader.GetString(0)] = reader.GetString(1);
        }

        return rows;
    }
}

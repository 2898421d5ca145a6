/*
 * Checks that stored data survives killed processes, damaged files and files with an older table
 * layout. HelperProgram runs as a child process that can be killed in the middle of writing, after
 * which a new DatabaseFixture opens the same folder and its content is compared with what the
 * child wrote or confirmed. Damage is done to the file only while no fixture or child has it open,
 * and Recovery.Restored tells whether opening had to fall back on a backup. TempDataFolder is
 * shared by all openings within a test.
 */
using System.Text.Json.Nodes;
using Hexstone.Backend.Common;
using Hexstone.Backend.Database;
using Hexstone.Backend.Tests.ChildProcess;
using Microsoft.Data.Sqlite;

namespace Hexstone.Backend.Tests.Database;

public sealed class ReliabilityTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_process_killed_mid_burst_leaves_every_update_whole_and_the_file_opens_cleanly()
    {
        using (var child = HelperProgram.Start("burst", _folder.Path))
        {
            // Waits for the child's signal, so the delay that follows covers writing and not
            // process start-up.
            Assert.Equal("ready", await child.StandardOutput.ReadLineAsync());
            await Task.Delay(300);
            child.Kill();
            await child.WaitForExitAsync();
        }

        using var fx = new DatabaseFixture(_folder.Path);
        var user = (await fx.Db.GetReference("users/u1").GetValueAsync()).Value!.AsObject();
        // Every path of one burst update carries the same number, so more than one distinct value
        // would reveal an update applied only in part.
        var values = user.Select(p => p.Value!["value"]!.GetValue<long>()).ToList();
        Assert.Equal(HelperProgram.PathsPerUpdate, values.Count);
        Assert.Single(values.Distinct());
        Assert.True(values[0] >= 1);

        await fx.Db.RootReference.UpdateChildrenAsync(HelperProgram.BurstUpdate(values[0] + 1));
        // An empty list shows that the file itself opened after the kill and was not replaced from
        // a backup.
        Assert.Empty(fx.Service.Recovery.Restored);
    }

    [Theory]
    [InlineData("garbage", true)]
    [InlineData("truncated", true)]
    [InlineData("garbage", false)]
    [InlineData("truncated", false)]
    public async Task A_damaged_file_is_kept_aside_and_restored_from_its_backup_or_left_untouched_without_one(string damage, bool backedUp)
    {
        var file = Path.Combine(_folder.Path, "databases", "common.db");
        var big = new JsonObject();
        // 2000 values of 100 characters make about 200,000 characters, so the file spans many
        // pages and a third of it is a real cut through the data.
        for (var i = 0; i < 2000; i++) big["k" + i] = new string('x', 100);
        using (var fx = new DatabaseFixture(_folder.Path))
            await fx.Db.GetReference("users/u1").SetValueAsync(big);
        // Removes the backups made while the fixture was open, leaving the damaged file as the
        // only copy.
        if (!backedUp) Directory.Delete(Path.Combine(_folder.Path, "databases", SqliteBackups.Folder), recursive: true);
        var bytes = await File.ReadAllBytesAsync(file);
        var damaged = damage == "garbage" ? System.Text.Encoding.ASCII.GetBytes(new string('#', 4096)) : bytes[..(bytes.Length / 3)];
        await File.WriteAllBytesAsync(file, damaged);

        using var reopened = new DatabaseFixture(_folder.Path);

        if (!backedUp)
        {
            // The error appears when Db is first used, not when the fixture is built, so the
            // fixture is created outside the recorded call.
            var error = Assert.IsType<DamagedDataFileException>(Record.Exception(() => reopened.Db));
            Assert.Equal(file, error.File);
            Assert.Equal(damaged, await File.ReadAllBytesAsync(file));
            return;
        }

        var user = (await reopened.Db.GetReference("users/u1").GetValueAsync()).Value!.AsObject();
        Assert.Equal(big.Count, user.Count);
        Assert.Equal((string)big["k1999"]!, (string)user["k1999"]!);
        var restored = Assert.Single(reopened.Service.Recovery.Restored);
        // The damaged bytes must survive unchanged under the new name, so that restoring does not
        // destroy what might still be recovered by hand.
        Assert.Equal(damaged, await File.ReadAllBytesAsync(restored.DamagedKeptAs));
        await reopened.Db.GetReference("fresh").SetValueAsync(true);
        Assert.True((await reopened.Db.GetReference("fresh").GetValueAsync()).Exists);
    }

    [Fact]
    public async Task A_file_damaged_after_a_kill_is_restored_with_every_value_the_killed_process_saw_confirmed()
    {
        const int Values = 8;
        using (var child = HelperProgram.Start("confirm", _folder.Path, Values.ToString()))
        {
            // Each line is read in order before the kill, so all eight values are known to be
            // confirmed when the process dies.
            for (var n = 1; n <= Values; n++)
                Assert.Equal($"confirmed {n}", await child.StandardOutput.ReadLineAsync());
            child.Kill();
            await child.WaitForExitAsync();
        }
        // The first page overwritten and the write-ahead log lost, as a failing disk would leave them.
        var file = Path.Combine(_folder.Path, "databases", "common.db");
        var bytes = await File.ReadAllBytesAsync(file);
        Array.Fill(bytes, (byte)'#', 0, 4096);
        await File.WriteAllBytesAsync(file, bytes);
        // Without the log, values that had not reached the main file cannot come from there, so
        // the restored copy has to supply them.
        File.Delete(file + "-wal");

        using var reopened = new DatabaseFixture(_folder.Path);

        var saved = (await reopened.Db.GetReference("users/u1/coins").GetValueAsync()).Value!.AsObject();
        // Sorted by number because the comparison is about which values survived, not about the
        // order of their keys.
        Assert.Equal(Enumerable.Range(1, Values).Select(n => (long)n), saved.Select(p => p.Value!.GetValue<long>()).Order());
        Assert.Single(reopened.Service.Recovery.Restored);
    }

    [Fact]
    public async Task A_file_written_before_snapshots_were_kept_opens_with_its_content_and_gains_them()
    {
        using var fx = new DatabaseFixture(_folder.Path);
        var file = Path.Combine(_folder.Path, DatabaseLocation.Folder, "older.db");
        using (var old = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            old.Open();
            using var setup = old.CreateCommand();
            // Creates the nodes and changes tables but no snapshots table, with one logged change,
            // so opening has to cope with the missing table.
            setup.CommandText =
                "PRAGMA journal_mode = WAL;" +
                "CREATE TABLE nodes(path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;" +
                "CREATE TABLE changes(id INTEGER PRIMARY KEY AUTOINCREMENT, paths TEXT NOT NULL);" +
                "INSERT INTO nodes VALUES ('users/u1/asset/coin', '120'), ('users/u1/name', '\"민아\"');" +
                "INSERT INTO changes(paths) VALUES ('[\"users/u1\"]');";
            setup.ExecuteNonQuery();
        }

        var db = fx.Service.GetInstance("local://older");
        // The escapes are the JSON text form of the same two characters inserted above, so the
        // content is unchanged.
        Assert.Equal("""{"asset":{"coin":120},"name":"\uBBFC\uC544"}""", (await db.GetReference("users/u1").GetValueAsync()).GetRawJsonValue());
        await db.GetReference("users/u1/asset/coin").SetValueAsync(121);

        using var store = StoreFile.Open(file);
        Assert.Null(store.ReadSnapshot(DatabasePath.Parse("users/u1")));
        Assert.Equal("121", store.ReadExact(DatabasePath.Parse("users/u1/asset/coin")));
    }
}

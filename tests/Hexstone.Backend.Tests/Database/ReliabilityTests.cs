using System.Text.Json.Nodes;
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
            Assert.Equal("ready", await child.StandardOutput.ReadLineAsync());
            await Task.Delay(300);
            child.Kill();
            await child.WaitForExitAsync();
        }

        using var fx = new DatabaseFixture(_folder.Path);
        var user = (await fx.Db.GetReference("users/u1").GetValueAsync()).Value!.AsObject();
        var values = user.Select(p => p.Value!["value"]!.GetValue<long>()).ToList();
        Assert.Equal(HelperProgram.PathsPerUpdate, values.Count);
        Assert.Single(values.Distinct());
        Assert.True(values[0] >= 1);

        await fx.Db.RootReference.UpdateChildrenAsync(HelperProgram.BurstUpdate(values[0] + 1));
        Assert.Null(fx.Db.CorruptFileMovedTo);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public async Task A_damaged_file_is_reported_kept_aside_and_replaced_by_a_fresh_one(string damage)
    {
        var file = Path.Combine(_folder.Path, "databases", "common.db");
        using (var fx = new DatabaseFixture(_folder.Path))
        {
            var big = new JsonObject();
            for (var i = 0; i < 2000; i++) big["k" + i] = new string('x', 100);
            await fx.Db.GetReference("users/u1").SetValueAsync(big);
        }
        var bytes = await File.ReadAllBytesAsync(file);
        await File.WriteAllBytesAsync(file, damage == "garbage"
            ? System.Text.Encoding.ASCII.GetBytes(new string('#', 4096))
            : bytes[..(bytes.Length / 3)]);

        using var reopened = new DatabaseFixture(_folder.Path);
        var aside = reopened.Db.CorruptFileMovedTo;

        Assert.NotNull(aside);
        Assert.True(File.Exists(aside));
        Assert.False((await reopened.Db.RootReference.GetValueAsync()).Exists);
        await reopened.Db.GetReference("fresh").SetValueAsync(true);
        Assert.True((await reopened.Db.GetReference("fresh").GetValueAsync()).Exists);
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
            setup.CommandText =
                "PRAGMA journal_mode = WAL;" +
                "CREATE TABLE nodes(path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;" +
                "CREATE TABLE changes(id INTEGER PRIMARY KEY AUTOINCREMENT, paths TEXT NOT NULL);" +
                "INSERT INTO nodes VALUES ('users/u1/asset/coin', '120'), ('users/u1/name', '\"민아\"');" +
                "INSERT INTO changes(paths) VALUES ('[\"users/u1\"]');";
            setup.ExecuteNonQuery();
        }

        var db = fx.Service.GetInstance("local://older");
        Assert.Equal("""{"asset":{"coin":120},"name":"\uBBFC\uC544"}""", (await db.GetReference("users/u1").GetValueAsync()).GetRawJsonValue());
        await db.GetReference("users/u1/asset/coin").SetValueAsync(121);

        using var store = NodeStore.Open(file, out var movedAside);
        Assert.Null(movedAside);
        Assert.Null(store.ReadSnapshot(DatabasePath.Parse("users/u1")));
        Assert.Equal("121", store.ReadExact(DatabasePath.Parse("users/u1/asset/coin")));
    }
}

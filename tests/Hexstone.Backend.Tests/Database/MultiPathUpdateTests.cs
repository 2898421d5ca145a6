using System.Text.Json.Nodes;
using Hexstone.Backend.Database;
using Microsoft.Data.Sqlite;

namespace Hexstone.Backend.Tests.Database;

public sealed class MultiPathUpdateTests : IDisposable
{
    private readonly DatabaseFixture _fx = new();
    private readonly EventRecorder _events = new();

    public void Dispose() => _fx.Dispose();

    private DatabaseReference User => _fx.Db.GetReference("users/u1");

    private async Task<string?> UserJson() => (await User.GetValueAsync()).GetRawJsonValue();

    public static TheoryData<string[], string> Overlapping => new()
    {
        { ["asset={\"coin\":1,\"gem\":2}", "asset/gem=9"], """{"asset":{"coin":1,"gem":9},"name":"Mina"}""" },
        { ["asset/gem=9", "asset={\"coin\":1}"], """{"asset":{"coin":1},"name":"Mina"}""" },
        { ["asset/gem=null", "asset/coin=5"], """{"asset":{"coin":5},"name":"Mina"}""" },
        { ["asset=7", "asset/coin/now=3"], """{"asset":{"coin":{"now":3}},"name":"Mina"}""" },
        { ["asset/coin/now=3", "asset=null"], """{"name":"Mina"}""" },
    };

    [Theory]
    [MemberData(nameof(Overlapping))]
    public async Task Overlapping_paths_of_one_update_apply_in_order_so_the_later_one_wins(string[] entries, string expected)
    {
        await User.SetRawJsonValueAsync("""{"asset":{"coin":0,"gem":0},"name":"Mina"}""");
        var update = entries.Select(e => e.Split('=', 2))
            .Select(p => KeyValuePair.Create(p[0], JsonNode.Parse(p[1])));

        await User.UpdateChildrenAsync(update);

        Assert.Equal(expected, await UserJson());
    }

    [Fact]
    public async Task A_listener_above_the_paths_hears_one_change_with_the_whole_result()
    {
        await User.SetRawJsonValueAsync("""{"asset":{"coin":0,"gem":0}}""");
        using var _ = User.ListenForValue(_events.Record);
        _events.Next();

        await _fx.Db.RootReference.UpdateChildrenAsync(new Dictionary<string, JsonNode?>
        {
            ["users/u1/asset/coin"] = 10,
            ["users/u1/asset/gem"] = 20,
            ["users/u1/profile/level"] = 2,
        });

        Assert.Equal(["""u1={"asset":{"coin":10,"gem":20},"profile":{"level":2}}"""], _events.Drain());
    }

    [Fact]
    public async Task An_update_that_fails_in_storage_half_way_leaves_nothing_of_it_and_tells_no_listener()
    {
        await User.SetRawJsonValueAsync("""{"asset":{"coin":1},"quest":{"done":0}}""");
        using var _ = User.ListenForValue(_events.Record);
        _events.Next();
        RefuseWritesBelow("users/u1/quest");

        var error = await Assert.ThrowsAsync<DatabaseException>(() => User.UpdateChildrenAsync(new Dictionary<string, JsonNode?>
        {
            ["asset/coin"] = 2,
            ["asset/gem"] = 3,
            ["quest/done"] = 1,
        }));

        Assert.Equal(DatabaseErrorCode.StorageFailure, error.Code);
        Assert.Equal("""{"asset":{"coin":1},"quest":{"done":0}}""", await UserJson());
        Assert.True(_events.IsQuiet());
        await User.Child("asset/coin").SetValueAsync(4);
        Assert.Equal("""u1={"asset":{"coin":4},"quest":{"done":0}}""", _events.Next());
    }

    // A second connection adds a trigger that aborts any insert under the path: the fault of a disk that fails mid-write.
    private void RefuseWritesBelow(string path)
    {
        var file = Path.Combine(_fx.DataPath, DatabaseLocation.Folder, DatabaseLocation.FileName(_fx.Db.Url));
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            $"CREATE TRIGGER refuse BEFORE INSERT ON nodes WHEN NEW.path LIKE '{path}/%' " +
            "BEGIN SELECT RAISE(ABORT, 'disk refused the write'); END";
        command.ExecuteNonQuery();
    }

    [Fact]
    public async Task An_empty_update_writes_nothing_and_still_completes()
    {
        await User.UpdateChildrenAsync([]);
        Assert.Null(await UserJson());
    }
}

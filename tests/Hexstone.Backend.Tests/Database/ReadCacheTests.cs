/*
 * Checks that what a connection returns for a node agrees with the database file after writes by
 * itself, by another connection, or before a first read. Each test owns a DatabaseFixture over a
 * data folder, and a second fixture on the same folder acts as a separate connection that has read
 * nothing yet. Where updates are replayed, the expected text is rebuilt from the stored rows
 * through StoreFile and SubtreeText, so it does not depend on what the connection under test has
 * kept. UpdateRuns drives both the snapshot test and the kept-node test, so a run added there must
 * make sense for both starting nodes.
 */
using System.Text.Json.Nodes;
using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

/// <summary>Reads answered from nodes read before must never be stale.</summary>
public sealed class ReadCacheTests : IDisposable
{
    private readonly DatabaseFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private async Task<string?> Json(string path) => (await _fx.Db.GetReference(path).GetValueAsync()).GetRawJsonValue();

    /// <summary>
    /// The cases write below the node read, above it, at its parent with a removal, and beside it.
    /// In the last one users/u10 shares its leading text with users/u1 but is another node, so the
    /// value read must stay as it was.
    /// </summary>
    [Theory]
    [InlineData("users/u1", "users/u1/asset/coin", "7", """{"asset":{"coin":7,"gem":2}}""")]
    [InlineData("users/u1/asset", "users", """{"u1":{"asset":{"gem":9}}}""", """{"gem":9}""")]
    [InlineData("users/u1/asset/gem", "users/u1/asset", "null", null)]
    [InlineData("users/u1/asset", "users/u10/asset/coin", "5", """{"coin":1,"gem":2}""")]
    public async Task A_write_of_this_process_shows_in_the_next_read_of_any_overlapping_node(
        string read, string written, string value, string? expected)
    {
        await _fx.Db.GetReference("users/u1").SetRawJsonValueAsync("""{"asset":{"coin":1,"gem":2}}""");
        // The result is dropped on purpose: this read comes before the write so that the final
        // read has an earlier answer that could be stale.
        await Json(read);

        await _fx.Db.GetReference(written).SetRawJsonValueAsync(value);

        Assert.Equal(expected, await Json(read));
    }

    // Each update is "path=json" pairs joined by "|"; paths are relative to users/u1, the node kept read between them.
    private static readonly string[][] UpdateRuns =
    [
        ["asset/coin=7", "asset/coin/deeper=1", "asset=5", "=\"flat\"", "list/1=\"b\""],
        ["list/5=\"f\"", "list/0=null", "list/1=null", "list/2=null", "list/3=\"d\"", "list/0=\"a\""],
        ["codes={\"0\":1,\"1\":2,\"9\":3}", "codes/9=null", "codes/x=4", "codes/x=null"],
        ["a=1", "a-b=2", "a/x=3", "a0=4", "a=null"],
        ["asset=null", "heroes/h2/level=3", "heroes/h10/level=4", "heroes=[1,2]"],
        ["heroes/h1/level=null", "asset/gem=null|asset/coin=null|list=null", "heroes/h1={\"level\":2}|heroes/h1/level=5"],
    ];

    /// <summary>
    /// Both alternates by index: updates 0, 2, 4 go through the node's own connection and 1, 3, 5
    /// through the other, so the kept node has to follow local and foreign changes in turn.
    /// </summary>
    public enum Writers { ThisConnection, AnotherConnection, Both }

    /// <summary>
    /// Crosses the three writers with the six runs, which gives 18 cases.
    /// </summary>
    public static TheoryData<Writers, string[]> UpdatesByWriter()
    {
        var data = new TheoryData<Writers, string[]>();
        foreach (var writers in Enum.GetValues<Writers>())
            foreach (var run in UpdateRuns) data.Add(writers, run);
        return data;
    }

    public static TheoryData<string[]> Updates() => new(UpdateRuns);

    [Theory]
    [MemberData(nameof(Updates))]
    public async Task A_first_read_that_starts_from_the_snapshot_of_a_large_node_matches_what_the_file_holds(string[] updates)
    {
        var node = _fx.Db.GetReference("users/u1");
        await WriteLargeNode(node);
        using var file = StoreFile.Open(Path.Combine(_fx.DataPath, DatabaseLocation.Folder, DatabaseLocation.FileName(_fx.Db.Url)));
        // Guards the test itself: without a stored snapshot the later reads could only use the
        // rows, and would pass without touching the case meant here.
        Assert.NotNull(file.ReadSnapshot(DatabasePath.Parse("users/u1")));

        foreach (var update in updates)
        {
            await node.UpdateChildrenAsync(Update(update));

            // A new fixture per update has no earlier read to lean on, so each step checks a first
            // read against a snapshot that the updates so far may have outdated.
            using var later = new DatabaseFixture(_fx.DataPath);
            var expected = new SubtreeText().Build(file.ReadRows(DatabasePath.Parse("users/u1")).Rows)?.ToJsonString();
            Assert.Equal(expected, (await later.Db.GetReference("users/u1").GetValueAsync()).GetRawJsonValue());
        }
    }

    [Fact]
    public async Task A_first_read_does_not_start_from_a_snapshot_older_than_the_change_log_reaches()
    {
        var node = _fx.Db.GetReference("users/u1");
        await WriteLargeNode(node);

        await node.Child("asset/gem").SetValueAsync(3);
        // The writes go to an unrelated node so that the log moves on while users/u1 stays still.
        // Their number has to exceed what the log keeps; otherwise the gem change could still be
        // found there and the case would not be reached.
        for (var i = 0; i < 2600; i++)
            await _fx.Db.GetReference("Common/version").SetValueAsync(i);

        using var later = new DatabaseFixture(_fx.DataPath);
        // The large node was written with gem 2, so a 2 here would mean the old snapshot was used
        // without the later change. The child is read before the whole node so that both reach the
        // value by their own read.
        Assert.Equal(3, (await later.Db.GetReference("users/u1/asset/gem").GetValueAsync()).Value!.GetValue<int>());
        Assert.Equal(3, (await later.Db.GetReference("users/u1").GetValueAsync()).Value!["asset"]!["gem"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_damaged_snapshot_is_passed_over_for_the_rows()
    {
        await WriteLargeNode(_fx.Db.GetReference("users/u1"));
        var file = Path.Combine(_fx.DataPath, DatabaseLocation.Folder, DatabaseLocation.FileName(_fx.Db.Url));
        using (var raw = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False"))
        {
            raw.Open();
            using var damage = raw.CreateCommand();
            damage.CommandText = "UPDATE snapshots SET json = X'7B2261737365'";
            // The statement has no WHERE clause, so one changed row also proves that exactly one
            // snapshot existed to be damaged.
            Assert.Equal(1, damage.ExecuteNonQuery());
        }

        using var later = new DatabaseFixture(_fx.DataPath);
        // The damaged text holds no usable node, so the 2 that LargeNode wrote has to come from
        // the rows.
        Assert.Equal(2, (await later.Db.GetReference("users/u1").GetValueAsync()).Value!["asset"]!["gem"]!.GetValue<int>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_large_node_written_whole_reads_back_the_same_here_and_in_a_new_connection(bool laterPathInTheSameUpdate)
    {
        var node = _fx.Db.GetReference("users/u1");
        // Reads the node while it is still empty, so the write below must also replace an answer
        // this connection already gave.
        await node.GetValueAsync();
        // The path "/" means the node itself. With the extra path, the whole node first sets coin
        // to 1 and asset/coin then sets it to 9, so 9 must win.
        var update = new Dictionary<string, JsonNode?> { ["/"] = LargeNode() };
        if (laterPathInTheSameUpdate) update["asset/coin"] = 9;

        await node.UpdateChildrenAsync(update);

        using var file = StoreFile.Open(Path.Combine(_fx.DataPath, DatabaseLocation.Folder, DatabaseLocation.FileName(_fx.Db.Url)));
        var expected = new SubtreeText().Build(file.ReadRows(DatabasePath.Parse("users/u1")).Rows)?.ToJsonString();
        Assert.Equal(laterPathInTheSameUpdate ? 9 : 1, JsonNode.Parse(expected!)!["asset"]!["coin"]!.GetValue<int>());
        Assert.Equal(expected, (await node.GetValueAsync()).GetRawJsonValue());
        // Written with the node unless the same update changed it again; else the first read from the file leaves one.
        Assert.Equal(laterPathInTheSameUpdate, file.ReadSnapshot(DatabasePath.Parse("users/u1")) is null);
        using var later = new DatabaseFixture(_fx.DataPath);
        Assert.Equal(expected, (await later.Db.GetReference("users/u1").GetValueAsync()).GetRawJsonValue());
        Assert.NotNull(file.ReadSnapshot(DatabasePath.Parse("users/u1")));
    }

    // A node large enough to be kept as a snapshot; written whole, the snapshot goes in with it.
    private static JsonObject LargeNode()
    {
        var value = JsonNode.Parse("""{"asset":{"coin":1,"gem":2},"list":["a",null,"c"],"heroes":{"h1":{"level":1}}}""")!.AsObject();
        // The filler alone supplies SnapshotMinRows scalar values, so the node reaches the
        // threshold without counting asset, list or heroes.
        value["filler"] = new JsonObject(Enumerable.Range(0, NodeCache.SnapshotMinRows)
            .Select(i => KeyValuePair.Create("k" + i, (JsonNode?)JsonValue.Create(i))));
        return value;
    }

    private static Task WriteLargeNode(DatabaseReference node) => node.SetValueAsync(LargeNode());

    /// <summary>
    /// Cuts each write at its first '=', so "asset/gem=null|asset/coin=null" gives two paths with
    /// null values, which remove them, and a write starting with '=' replaces the node itself. A
    /// '|' inside a value would be taken as a separator.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, JsonNode?>> Update(string update) =>
        update.Split('|').Select(write => KeyValuePair.Create(
            write.StartsWith('=') ? "/" : write[..write.IndexOf('=')], JsonNode.Parse(write[(write.IndexOf('=') + 1)..])));

    [Theory]
    [MemberData(nameof(UpdatesByWriter))]
    public async Task The_node_kept_after_writes_matches_what_the_file_holds(Writers writers, string[] updates)
    {
        var node = _fx.Db.GetReference("users/u1");
        await node.SetRawJsonValueAsync("""{"asset":{"coin":1,"gem":2},"list":["a",null,"c"],"heroes":{"h1":{"level":1}}}""");
        // Makes this connection hold the node before the first update; every later read then has
        // to account for the change made since.
        await node.GetValueAsync();
        using var other = new DatabaseFixture(_fx.DataPath);
        using var file = StoreFile.Open(Path.Combine(_fx.DataPath, DatabaseLocation.Folder, DatabaseLocation.FileName(_fx.Db.Url)));

        for (var i = 0; i < updates.Length; i++)
        {
            var byOther = writers == Writers.AnotherConnection || (writers == Writers.Both && i % 2 == 1);
            var writer = byOther ? other.Db.GetReference("users/u1") : node;
            await writer.UpdateChildrenAsync(Update(updates[i]));

            // Read from the file after each update, not just at the end, so a mismatch shows at
            // the step that caused it, before a later whole-node write could hide it.
            var expected = new SubtreeText().Build(file.ReadRows(DatabasePath.Parse("users/u1")).Rows)?.ToJsonString();
            Assert.Equal(expected, (await node.GetValueAsync()).GetRawJsonValue());
        }
    }

    [Fact]
    public async Task A_write_of_another_connection_shows_in_the_next_read()
    {
        await _fx.Db.GetReference("Common/maintenance").SetValueAsync(false);
        Assert.Equal("false", await Json("Common/maintenance"));

        using (var other = new DatabaseFixture(_fx.DataPath))
            await other.Db.GetReference("Common").SetRawJsonValueAsync("""{"maintenance":true}""");

        Assert.Equal("true", await Json("Common/maintenance"));
    }

    [Fact]
    public async Task A_reader_that_missed_more_changes_than_the_log_keeps_reads_the_file_again()
    {
        await _fx.Db.GetReference("users/u1").SetRawJsonValueAsync("""{"asset":{"coin":1,"gem":2}}""");
        await Json("users/u1");

        using (var other = new DatabaseFixture(_fx.DataPath))
        {
            // The one change to users/u1 comes first, and the 2600 unrelated writes then push it
            // out of the log. The reader cannot learn of it from the log and must read the file
            // again to see gem 3.
            await other.Db.GetReference("users/u1/asset/gem").SetValueAsync(3);
            for (var i = 0; i < 2600; i++)
                await other.Db.GetReference("Common/version").SetValueAsync(i);
        }

        Assert.Equal("""{"asset":{"coin":1,"gem":3}}""", await Json("users/u1"));
    }

    [Fact]
    public async Task Changing_a_read_value_does_not_change_what_the_next_read_returns()
    {
        await _fx.Db.GetReference("users/u1").SetRawJsonValueAsync("""{"asset":{"coin":1}}""");
        var first = await _fx.Db.GetReference("users/u1").GetValueAsync();

        // Alters the returned tree only. If it were shared with the kept node, the next read would
        // show 999 although nothing was written.
        first.Value!["asset"]!["coin"] = 999;

        Assert.Equal("""{"asset":{"coin":1}}""", await Json("users/u1"));
    }

    [Fact]
    public async Task Keys_that_json_must_escape_and_arrays_with_holes_read_back_as_written()
    {
        var value = JsonNode.Parse("""{"say \"hi\"":1,"back\\slash":2,"이름":"민아","list":[1,null,3],"n":-0.5,"e":"\u00e9\t"}""");
        await _fx.Db.GetReference("odd").SetValueAsync(value);

        var read = (await _fx.Db.GetReference("odd").GetValueAsync()).Value;

        // Compares by structure, because the same string may be escaped differently in text; the
        // second argument prints what was read if the check fails.
        Assert.True(JsonNode.DeepEquals(value, read), read?.ToJsonString());
    }
}

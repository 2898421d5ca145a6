/*
 * Exercises database references through their public calls: whole values, multi-path updates,
 * removals, push keys, refused input, offline errors and the thread on which results complete.
 * Each test starts with its own DatabaseFixture, so a read of the root shows only what that test
 * wrote. Most tests write, read back and compare either the JSON structure or the exact text. The
 * refusal tests instead rely on the exception leaving the call directly, before a task is
 * returned.
 */
using System.Text.Json.Nodes;
using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

public sealed class ReadWriteTests : IDisposable
{
    private readonly DatabaseFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public async Task A_node_reads_back_as_the_json_written_including_arrays_and_nested_objects()
    {
        var save = JsonNode.Parse("""{"asset":{"coin":120,"gem":5},"name":"Kim \"K\"","board":[{"t":1},{"t":2}],"ok":true,"rate":0.25}""");
        await _fx.Db.GetReference("users/u1").SetValueAsync(save);

        var read = await _fx.Db.GetReference("users/u1").GetValueAsync();

        Assert.True(JsonNode.DeepEquals(save, read.Value));
        Assert.Equal("u1", read.Key);
        Assert.Equal(120, read.Child("asset/coin").Value!.GetValue<long>());
    }

    [Fact]
    public async Task A_multi_path_update_changes_only_its_paths_and_replaces_each_subtree()
    {
        var user = _fx.Db.GetReference("users/u1");
        await user.SetRawJsonValueAsync("""{"asset":{"coin":1,"gem":2},"profile":{"level":3,"exp":4}}""");

        // Each path replaces just what it names: gem survives because only coin is named, while
        // exp disappears because profile is replaced whole. The trailing slash on the coin path is
        // accepted, and the lone index 0 under daily reads back as an array.
        await _fx.Db.RootReference.UpdateChildrenAsync(new Dictionary<string, JsonNode?>
        {
            ["users/u1/asset/coin/"] = 10,
            ["users/u1/profile"] = new JsonObject { ["level"] = 7 },
            ["users/u1/quest/daily/0"] = "done",
        });

        var read = await user.GetValueAsync();
        Assert.Equal("""{"asset":{"coin":10,"gem":2},"profile":{"level":7},"quest":{"daily":["done"]}}""", read.GetRawJsonValue());
    }

    [Fact]
    public async Task Writing_below_a_scalar_turns_it_into_an_object_and_removing_the_last_child_removes_the_parent()
    {
        // The node goes from 5 to {"b":1} and then to nothing: the scalar gives way to the child
        // and does not come back when the child is removed.
        var node = _fx.Db.GetReference("a");
        await node.SetValueAsync(5);
        await node.Child("b").SetValueAsync(1);
        Assert.Equal("""{"b":1}""", (await node.GetValueAsync()).GetRawJsonValue());

        await node.Child("b").RemoveValueAsync();
        Assert.False((await node.GetValueAsync()).Exists);
    }

    [Fact]
    public async Task Keys_that_share_a_prefix_with_a_node_stay_outside_it()
    {
        // In ordinal order '-' sorts just before '/' and '0' just after it, so u-1 and u0 border
        // the paths under "u/". A removal with a range or prefix drawn too wide would take them
        // along.
        await _fx.Db.RootReference.UpdateChildrenAsync(new Dictionary<string, JsonNode?>
        {
            ["u"] = new JsonObject { ["x"] = 1 },
            ["u-1"] = new JsonObject { ["y"] = 2 },
            ["u0"] = 3,
        });
        await _fx.Db.GetReference("u").RemoveValueAsync();

        Assert.Equal("""{"u-1":{"y":2},"u0":3}""", (await _fx.Db.RootReference.GetValueAsync()).GetRawJsonValue());
    }

    [Fact]
    public async Task Push_keys_are_unique_and_sort_by_creation()
    {
        var histories = _fx.Db.GetReference("histories/");
        var keys = new List<string>();
        for (var i = 0; i < 50; i++)
        {
            var child = histories.Push();
            keys.Add(child.Key!);
            await child.SetValueAsync(new JsonObject { ["n"] = i });
        }

        // Ordinal order must equal creation order even for keys made in quick succession, since
        // the loop does not wait between pushes.
        Assert.Equal(keys, keys.Order(StringComparer.Ordinal));
        Assert.Equal(50, keys.Distinct().Count());
        var read = await histories.GetValueAsync();
        Assert.Equal(keys, read.Children.Select(c => c.Key));
    }

    [Theory]
    [InlineData("a//b")]
    [InlineData("a/./b")]
    [InlineData("a#b")]
    [InlineData("a$b")]
    [InlineData("a[0]")]
    [InlineData("a]")]
    [InlineData("a/.")]
    [InlineData("//")]
    public void Bad_paths_are_refused_before_anything_is_sent(string path)
    {
        // The check happens while the reference is made, so no read or write is needed to trigger
        // it. A single trailing slash, as in "histories/", is allowed; the doubled one here is
        // not.
        Assert.Throws<ArgumentException>(() => _fx.Db.GetReference(path));
    }

    [Theory]
    [InlineData("""{"a.b":1}""")]
    [InlineData("""{"ok":{"x/y":1}}""")]
    [InlineData("""{"":1}""")]
    public async Task Bad_keys_inside_a_value_are_refused_and_nothing_is_written(string json)
    {
        // The task is discarded, so this passes only if the call itself throws; an exception
        // stored in the task would go unseen.
        Assert.Throws<ArgumentException>(() => { _ = _fx.Db.GetReference("n").SetRawJsonValueAsync(json); });
        Assert.Throws<ArgumentException>(() =>
        {
            // The valid path "good" stands beside the bad one to show that an update is refused as
            // a whole; the root must still be empty afterwards.
            _ = _fx.Db.RootReference.UpdateChildrenAsync(new Dictionary<string, JsonNode?>
            {
                ["good"] = 1,
                ["n"] = JsonNode.Parse(json),
            });
        });
        Assert.False((await _fx.Db.RootReference.GetValueAsync()).Exists);
    }

    [Fact]
    public void Text_that_is_not_json_is_refused()
    {
        Assert.Throws<ArgumentException>(() => { _ = _fx.Db.GetReference("n").SetRawJsonValueAsync("{not json"); });
    }

    [Fact]
    public async Task Path_text_reaches_sql_only_as_a_parameter()
    {
        // The key contains none of the characters that paths refuse, so it gets past the path
        // check and reaches the database as it is.
        const string key = "x'); DROP TABLE nodes; --";
        await _fx.Db.GetReference(key).SetValueAsync("v");
        Assert.Equal("v", (await _fx.Db.GetReference(key).GetValueAsync()).Value!.GetValue<string>());
    }

    [Fact]
    public void Results_complete_on_a_worker_thread_not_the_callers()
    {
        var completedOn = 0;
        var pendingWhenSubscribed = false;
        var completed = false;
        using var done = new ManualResetEventSlim();
        // Another connection holds the write lock, so the write is still running when the caller subscribes.
        using var blocker = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(_fx.DataPath, DatabaseLocation.Folder, DatabaseLocation.FileName(_fx.Db.Url))};Pooling=False");
        blocker.Open();
        // A transaction that is not deferred takes SQLite's write lock at once, which keeps the
        // write below pending until the rollback.
        using var hold = blocker.BeginTransaction(deferred: false);
        // A dedicated thread blocks until the write is done, so it cannot also be the worker that
        // completes it.
        var caller = new Thread(() =>
        {
            var write = _fx.Db.GetReference("x").SetValueAsync(1);
            // ExecuteSynchronously asks for the continuation to run on the thread that completes
            // the task, so the id recorded is that thread's. Had the task already finished, the
            // continuation would run on the caller, which is why the pending state is checked too.
            write.ContinueWith(_ =>
            {
                completedOn = Environment.CurrentManagedThreadId;
                done.Set();
            }, TaskContinuationOptions.ExecuteSynchronously);
            pendingWhenSubscribed = !write.IsCompleted;
            // Must come after the continuation is attached and the pending state is taken, because
            // it lets the write finish.
            hold.Rollback();
            completed = done.Wait(TimeSpan.FromSeconds(60));
        });
        caller.Start();
        caller.Join();

        Assert.True(completed, "the write never completed once the lock was released");
        Assert.True(pendingWhenSubscribed);
        // Zero is the starting value, so this rules out a continuation that never ran.
        Assert.NotEqual(0, completedOn);
        Assert.NotEqual(caller.ManagedThreadId, completedOn);
    }

    [Fact]
    public async Task While_offline_reads_and_writes_fail_with_a_network_error()
    {
        _fx.Connectivity.IsOffline = true;
        var write = await Assert.ThrowsAsync<DatabaseException>(() => _fx.Db.GetReference("x").SetValueAsync(1));
        var read = await Assert.ThrowsAsync<DatabaseException>(() => _fx.Db.GetReference("x").GetValueAsync());
        Assert.Equal(DatabaseErrorCode.NetworkError, write.Code);
        Assert.Equal(DatabaseErrorCode.NetworkError, read.Code);

        // The same database must work again once the flag is cleared, without being reopened. The
        // node is also still absent, so the failed write left nothing behind.
        _fx.Connectivity.IsOffline = false;
        Assert.False((await _fx.Db.GetReference("x").GetValueAsync()).Exists);
    }
}

/*
 * Times the local database's updates, reads and listener delivery, and prints each median beside
 * that of a plain SQLite transaction from the same run. Run stores one large user node, and the
 * read and listener helpers go on changing that same stored node, so each measurement starts from
 * what the one before left. Reads go through the first service, while changes come from it or from
 * a second service on the same folder; first reads open a new service for each sample. The raw
 * transaction takes its rows from the generator that feeds the timed updates.
 */
using System.Text.Json.Nodes;
using Hexstone.Backend.Common;
using Hexstone.Backend.Database;
using Hexstone.Backend.Settings;
using Microsoft.Data.Sqlite;

namespace Hexstone.Bench;

/// <summary>
/// The save path of the local database: ten-path updates of a user node, reads of a 200 KB user node and the delay
/// until a listener hears a change, each against a raw SQLite transaction writing the same ten rows into a table of
/// the same shape with the same journal and sync settings, in the same run.
/// </summary>
public sealed class DatabaseBenchmark : IBenchmark
{
    private const int Updates = 1000;
    private const int PathsPerUpdate = 10;
    private const int Reads = 100;
    private const int TargetNodeBytes = 200 * 1024;
    private const double UpdateTargetMs = 2;
    private const double ReadTargetMs = 5;
    private const double FrameMs = 1000.0 / 60;

    public string Name => "database";

    public void Run(string[] args)
    {
        // The variable must be set before the run; the ! only quiets the compiler and checks
        // nothing.
        var dataDir = Environment.GetEnvironmentVariable("HEXSTONE_DATA_DIR")!;
        using var service = new RealtimeDatabaseService(dataDir, new DatabaseSettings(), new Connectivity(), NullBackendLog.Instance);
        var shard = service.GetInstance(new DatabaseSettings().UserShardUrl("3"));
        var user = shard.GetReference("users/u3bench");
        var node = UserNode();
        user.SetValueAsync(node).GetAwaiter().GetResult();
        // Counts characters, which equal bytes here because the default JSON writer escapes
        // everything outside ASCII.
        var nodeBytes = node.ToJsonString().Length;

        // Counts on through warm-up and samples, so no two updates carry the same values.
        var round = 0;
        var updateMs = Measure.MedianMs(warmup: 20, samples: Updates, () =>
            user.UpdateChildrenAsync(Update(round++)).GetAwaiter().GetResult());
        // Nothing changes the node between these reads, unlike in the figures that follow.
        var readMs = Measure.MedianMs(warmup: 5, samples: Reads, () => user.GetValueAsync().GetAwaiter().GetResult());
        var changedReadMs = ReadAfterChangeMs(user, i => user.Child("asset/coin").SetValueAsync(i).GetAwaiter().GetResult());
        // Here the whole node is written although only the coin differs from the previous write.
        // The first such write also puts back the exp values that the timed updates changed, since
        // the object in memory never received them.
        var replacedReadMs = ReadAfterChangeMs(user, i =>
        {
            node["asset"]!["coin"] = i;
            user.SetValueAsync(node).GetAwaiter().GetResult();
        });
        double otherChangeReadMs, fileReadMs;
        // A second service on the same folder makes the changes while the first still does the
        // reading. The block closes it before the first-read samples open services of their own.
        using (var other = new RealtimeDatabaseService(dataDir, new DatabaseSettings(), new Connectivity(), NullBackendLog.Instance))
        {
            var otherUser = other.GetInstance(shard.Url).GetReference("users/u3bench");
            otherChangeReadMs = ReadAfterChangeMs(user, i => otherUser.Child("asset/coin").SetValueAsync(i).GetAwaiter().GetResult());
            // The whole node replaced elsewhere: nothing kept can be mended, so the read builds it from its rows.
            fileReadMs = ReadAfterChangeMs(user, i =>
            {
                node["asset"]!["coin"] = i;
                otherUser.SetValueAsync(node).GetAwaiter().GetResult();
            });
        }
        var firstReadMs = FirstReadMs(dataDir, shard.Url, user, withoutSnapshot: false);
        var rowsReadMs = FirstReadMs(dataDir, shard.Url, user, withoutSnapshot: true);
        var listenerMs = ListenerDelayMs(user.Child("asset/coin"));
        var insertMs = RawTransactionMs(Path.Combine(dataDir, "raw.db"));

        Console.WriteLine($"database: user node {nodeBytes / 1024.0:F0} KB, {Updates} updates of {PathsPerUpdate} paths, {Reads} reads");
        Console.WriteLine($"database: raw SQLite transaction of the same {PathsPerUpdate} rows median {insertMs:F3} ms");
        // Below 1 against the target passes: a median of 1 ms against 2 ms prints 0.50.
        Console.WriteLine($"database: update median {updateMs:F3} ms, ratio to raw transaction {updateMs / insertMs:F2}, / target {updateMs / UpdateTargetMs:F2} (target {UpdateTargetMs} ms)");
        Console.WriteLine($"database: read median {readMs:F3} ms, ratio to raw transaction {readMs / insertMs:F2}, / target {readMs / ReadTargetMs:F2} (target {ReadTargetMs} ms)");
        Console.WriteLine($"database: read after a change median {changedReadMs:F3} ms, ratio to raw transaction {changedReadMs / insertMs:F2}, / target {changedReadMs / ReadTargetMs:F2}");
        Console.WriteLine($"database: read after this connection replaced the whole node median {replacedReadMs:F3} ms, ratio to raw transaction {replacedReadMs / insertMs:F2}, / target {replacedReadMs / ReadTargetMs:F2}");
        Console.WriteLine($"database: read after another connection's change median {otherChangeReadMs:F3} ms, ratio to raw transaction {otherChangeReadMs / insertMs:F2}, / target {otherChangeReadMs / ReadTargetMs:F2}");
        Console.WriteLine($"database: read after another connection replaced the whole node median {fileReadMs:F3} ms, ratio to raw transaction {fileReadMs / insertMs:F2}, / target {fileReadMs / ReadTargetMs:F2}");
        Console.WriteLine($"database: first read of the node in a new connection after updates median {firstReadMs:F3} ms, ratio to raw transaction {firstReadMs / insertMs:F2}, / target {firstReadMs / ReadTargetMs:F2}");
        Console.WriteLine($"database: first read without a snapshot (built from the rows, as in a file from before snapshots) median {rowsReadMs:F3} ms, ratio to raw transaction {rowsReadMs / insertMs:F2}, / target {rowsReadMs / ReadTargetMs:F2}");
        Console.WriteLine($"database: listener delivery median {listenerMs:F3} ms, ratio to raw transaction {listenerMs / insertMs:F2}, / one frame {listenerMs / FrameMs:F2} (below 1 passes)");
    }

    // A save of about 200 KB: a hero inventory, quests and socket board entries like the game's parts.
    private static JsonObject UserNode()
    {
        var node = new JsonObject { ["asset"] = new JsonObject { ["coin"] = 1200, ["gem"] = 35, ["energy"] = 30 } };
        var heroes = new JsonObject();
        var quests = new JsonObject();
        var board = new JsonArray();
        // Stops at the first size of at least 204,800 characters. A turn adds fewer than 200 once
        // the lists are attached, so there are over 1,000 heroes, and the 300 that the updates
        // write to all exist.
        for (var i = 0; node.ToJsonString().Length < TargetNodeBytes; i++)
        {
            heroes["hero" + i] = new JsonObject { ["level"] = i % 30, ["exp"] = i * 7, ["count"] = i % 5, ["grade"] = i % 4, ["gainedTime"] = "2026/12/30 08:00:00" };
            quests["quest" + i] = new JsonObject { ["progress"] = i % 10, ["isRewarded"] = i % 2 == 0 };
            board.Add(new JsonObject { ["socket"] = i, ["level"] = i % 9, ["enchant"] = new JsonArray(i % 3, i % 5) });
            // Attached inside the loop because its condition measures the node: left out until the
            // end, the lists would not count and the size would never grow. Assigning the same
            // object again on later turns changes nothing.
            node["heroInventory"] = heroes;
            node["quest"] = quests;
            node["socketBoard"] = board;
        }
        return node;
    }

    /// <summary>
    /// Walks through heroes 0 to 299, ten a round: round 0 writes 0 to 9 into hero0 to hero9, and
    /// round 30 returns to them with 30 to 39. A path thus gets a new value each time it comes
    /// round, and the ten paths of one round are distinct.
    /// </summary>
    private static Dictionary<string, JsonNode?> Update(int round)
    {
        var values = new Dictionary<string, JsonNode?>(PathsPerUpdate);
        for (var i = 0; i < PathsPerUpdate; i++)
            values[$"heroInventory/hero{(round * PathsPerUpdate + i) % 300}/exp"] = round + i;
        return values;
    }

    // Each read follows a change of the node, so what was read before cannot answer it unchanged.
    private static double ReadAfterChangeMs(DatabaseReference user, Action<int> change)
    {
        var times = new double[Reads];
        // The five negative turns are an untimed warm-up. A series ends with coin 99 and the next
        // starts at -5, so its first write is a real change too.
        for (var i = -5; i < Reads; i++)
        {
            change(i);
            var ms = Measure.TimeMs(() => user.GetValueAsync().GetAwaiter().GetResult());
            if (i >= 0) times[i] = ms;
        }
        return Measure.Median(times);
    }

    // A game starting after another session updated the node: a new connection, already open, reads it first.
    private static double FirstReadMs(string dataDir, string url, DatabaseReference user, bool withoutSnapshot)
    {
        const int samples = 40;
        var times = new double[samples];
        for (var i = -2; i < samples; i++)
        {
            // Written through the long-lived service before the new one exists, so the new one
            // meets the change only in the stored data.
            user.Child("asset/coin").SetValueAsync(i).GetAwaiter().GetResult();
            // Must follow the write, so that a snapshot stored by then is removed as well.
            if (withoutSnapshot) DropSnapshots(Path.Combine(dataDir, DatabaseLocation.Folder, DatabaseLocation.FileName(url)));
            using var fresh = new RealtimeDatabaseService(dataDir, new DatabaseSettings(), new Connectivity(), NullBackendLog.Instance);
            var instance = fresh.GetInstance(url);
            // Reads another node first, so the cost of opening stays out of the timed read.
            instance.GetReference("Common").GetValueAsync().GetAwaiter().GetResult();
            var ms = Measure.TimeMs(() => instance.GetReference(user.NodePath.Value).GetValueAsync().GetAwaiter().GetResult());
            if (i >= 0) times[i] = ms;
        }
        return Measure.Median(times);
    }

    private static void DropSnapshots(string file)
    {
        // Without pooling, disposing the connection really closes the file instead of keeping it
        // open for reuse. The delete covers the snapshots of every node in this shard's file.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var drop = connection.CreateCommand();
        drop.CommandText = "DELETE FROM snapshots";
        drop.ExecuteNonQuery();
    }

    private static double ListenerDelayMs(DatabaseReference node)
    {
        using var heard = new AutoResetEvent(false);
        using var subscription = node.ListenForValue(_ => heard.Set());
        // Takes the signal of the value delivered on subscribing; left pending, it would end the
        // first sample before its own change was heard.
        heard.WaitOne();
        var value = 0;
        return Measure.MedianMs(warmup: 10, samples: 200, () =>
        {
            // Not awaited, so the sample ends when the listener signals, not when the write's task
            // completes. The number rises each time, so every write is a change to hear.
            node.SetValueAsync(++value);
            heard.WaitOne();
        });
    }

    /// <summary>What the update would cost with nothing above SQLite: one transaction upserting the same ten paths.</summary>
    private static double RawTransactionMs(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using (var setup = connection.CreateCommand())
        {
            // The sync setting belongs to the connection, so it is set on the one that runs the
            // upserts. The table must not exist yet, so the folder has to be without an earlier
            // run's raw.db.
            setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; " +
                "CREATE TABLE nodes(path TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID";
            setup.ExecuteNonQuery();
        }

        using var upsert = connection.CreateCommand();
        // Rounds 0 to 29 insert the 300 rows; from round 30 on, each upsert updates an existing
        // one. Only ten of the timed samples are inserts, too few to move the median much.
        upsert.CommandText = "INSERT INTO nodes(path, value) VALUES ($p, $v) ON CONFLICT(path) DO UPDATE SET value = excluded.value";
        var path = upsert.Parameters.Add("$p", SqliteType.Text);
        var value = upsert.Parameters.Add("$v", SqliteType.Text);
        var round = 0;
        return Measure.MedianMs(warmup: 20, samples: Updates, () =>
        {
            using var transaction = connection.BeginTransaction();
            // The provider refuses to run a command that does not carry its connection's open
            // transaction, so each new one is assigned here.
            upsert.Transaction = transaction;
            foreach (var (key, node) in Update(round++))
            {
                (path.Value, value.Value) = ("users/u3bench/" + key, node!.ToJsonString());
                upsert.ExecuteNonQuery();
            }

            // Disposing without this would roll the ten rows back, and the sample would leave out
            // the cost of the commit.
            transaction.Commit();
        });
    }
}

using System.Text.Json.Nodes;
using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

public sealed class ChangeLogTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private NodeStore Open() => StoreFile.Open(Path.Combine(_folder.Path, "log.db"));

    private static PreparedWrite Write(string path, int value) => PreparedWrite.Of(DatabasePath.Parse(path), JsonValue.Create(value));

    [Fact]
    public void Another_connection_reads_the_paths_of_each_commit_since_the_last_it_saw()
    {
        using var writer = Open();
        using var reader = Open();
        var seen = reader.LastChangeId();
        var version = reader.DataVersion();

        writer.Write([Write("users/u1/asset/coin", 1), Write("users/u1/asset/gem", 2)]);
        writer.Write([Write("Common/maintenance", 1)]);

        Assert.NotEqual(version, reader.DataVersion());
        var changes = reader.ChangesSince(seen, out var gap);
        Assert.False(gap);
        Assert.Equal(["users/u1/asset/coin,users/u1/asset/gem", "Common/maintenance"],
            changes.Select(c => string.Join(",", c.Paths.Select(p => p.Value))));
    }

    [Fact]
    public void A_reader_that_fell_behind_the_kept_log_is_told_it_missed_changes()
    {
        using var writer = Open();
        using var reader = Open();
        var seen = reader.LastChangeId();

        for (var i = 0; i < 2600; i++) writer.Write([Write("n", i)]);

        var changes = reader.ChangesSince(seen, out var gap);
        Assert.True(gap);
        Assert.Equal(writer.LastChangeId(), changes[^1].Id);
    }
}

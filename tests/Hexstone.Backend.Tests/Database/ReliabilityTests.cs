using System.Text.Json.Nodes;
using Hexstone.Backend.Tests.ChildProcess;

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
}

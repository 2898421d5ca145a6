using System.Text.Json.Nodes;
using Hexstone.Backend.Database;
using Hexstone.Backend.Tests.ChildProcess;

namespace Hexstone.Backend.Tests.Database;

public sealed class ListenerTests : IDisposable
{
    private readonly DatabaseFixture _fx = new();
    private readonly EventRecorder _events = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public async Task A_value_listener_gets_the_current_value_then_each_change_of_its_node_only()
    {
        using var _ = _fx.Db.GetReference("Common/maintenance").ListenForValue(_events.Record);
        Assert.Equal("maintenance=null", _events.Next());

        await _fx.Db.GetReference("Common/maintenance").SetValueAsync(true);
        Assert.Equal("maintenance=true", _events.Next());

        await _fx.Db.GetReference("Common/version").SetValueAsync("1.0.1");
        await _fx.Db.GetReference("Common/maintenance").SetValueAsync(true);
        await _fx.Db.GetReference("Common").SetValueAsync(new JsonObject { ["maintenance"] = false });
        Assert.Equal("maintenance=false", _events.Next());
        Assert.True(_events.IsQuiet());
    }

    [Fact]
    public async Task A_removed_listener_hears_nothing_more()
    {
        var subscription = _fx.Db.GetReference("x").ListenForValue(_events.Record);
        Assert.Equal("x=null", _events.Next());
        subscription.Dispose();

        await _fx.Db.GetReference("x").SetValueAsync(1);
        Assert.True(_events.IsQuiet());
    }

    [Theory]
    [InlineData(ChildEventKind.ChildAdded, "c=3|a=1")]
    [InlineData(ChildEventKind.ChildChanged, "b=20")]
    [InlineData(ChildEventKind.ChildRemoved, "a=1")]
    public async Task Child_listeners_report_their_kind_of_change(ChildEventKind kind, string expected)
    {
        var node = _fx.Db.GetReference("ranking");
        await node.SetRawJsonValueAsync("""{"a":1,"b":2}""");
        using var _ = node.ListenForChildren(kind, _events.Record);
        if (kind == ChildEventKind.ChildAdded)
            Assert.Equal(["a=1", "b=2"], [_events.Next(), _events.Next()]);

        await node.Child("a").RemoveValueAsync();
        await node.Child("b").SetValueAsync(20);
        await node.Child("c").SetValueAsync(3);
        await node.Child("a").SetValueAsync(1);

        Assert.Equal(expected, string.Join("|", _events.Drain()));
    }

    [Fact]
    public void A_change_written_by_another_process_reaches_the_listener()
    {
        using var _ = _fx.Db.GetReference("users/u1/lastLoginTime").ListenForValue(_events.Record);
        Assert.Equal("lastLoginTime=null", _events.Next());

        using var other = HelperProgram.Start("set", _fx.DataPath, "users/u1/lastLoginTime", "\"2026/12/30 08:00:00\"");
        HelperProgram.WaitForExit(other, "setting the login time");

        Assert.Equal(0, other.ExitCode);
        Assert.Equal("lastLoginTime=\"2026/12/30 08:00:00\"", _events.Next());
    }

    [Fact]
    public async Task A_listener_in_another_process_hears_each_write_of_this_one()
    {
        using var other = HelperProgram.Start("listen", _fx.DataPath, "users/u1/lastLoginTime");
        try
        {
            Assert.Equal("null", await NextLine(other));

            await _fx.Db.GetReference("users/u1/lastLoginTime").SetValueAsync("2026/12/30 08:00:00");
            Assert.Equal("\"2026/12/30 08:00:00\"", await NextLine(other));
            await _fx.Db.RootReference.UpdateChildrenAsync(new Dictionary<string, JsonNode?>
            {
                ["users/u1/lastLoginTime"] = "2026/12/30 08:05:00",
                ["users/u1/asset/coin"] = 3,
            });
            Assert.Equal("\"2026/12/30 08:05:00\"", await NextLine(other));
        }
        finally
        {
            other.StandardInput.Close();
            HelperProgram.WaitForExit(other, "listening once its input closed");
        }
    }

    [Fact]
    public void Children_pushed_by_another_process_reach_a_child_listener()
    {
        var histories = _fx.Db.GetReference("histories");
        using var _ = histories.ListenForChildren(ChildEventKind.ChildAdded, s => _events.Record(s.Child("productId")));

        using var other = HelperProgram.Start("set", _fx.DataPath, "histories/-Nx0001", """{"productId":"hexstone.noads"}""");
        HelperProgram.WaitForExit(other, "pushing the history entry");

        Assert.Equal("productId=\"hexstone.noads\"", _events.Next());
    }

    private static async Task<string?> NextLine(System.Diagnostics.Process process)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        return await process.StandardOutput.ReadLineAsync(timeout.Token);
    }

    [Fact]
    public async Task Listeners_are_silent_while_offline_and_catch_up_when_back()
    {
        using var _ = _fx.Db.GetReference("n").ListenForValue(_events.Record);
        Assert.Equal("n=null", _events.Next());
        using (var other = new DatabaseFixture(_fx.DataPath))
        {
            _fx.Connectivity.IsOffline = true;
            await other.Db.GetReference("n").SetValueAsync(5);
            Assert.True(_events.IsQuiet(200));
        }

        _fx.Connectivity.IsOffline = false;
        Assert.Equal("n=5", _events.Next());
    }

    [Fact]
    public async Task A_failing_listener_does_not_stop_the_others()
    {
        using var bad = _fx.Db.GetReference("n").ListenForValue(_ => throw new InvalidOperationException("boom"));
        using var good = _fx.Db.GetReference("n").ListenForValue(_events.Record);
        Assert.Equal("n=null", _events.Next());

        await _fx.Db.GetReference("n").SetValueAsync(2);
        Assert.Equal("n=2", _events.Next());
    }
}

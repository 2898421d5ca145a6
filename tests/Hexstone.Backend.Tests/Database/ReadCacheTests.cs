using System.Text.Json.Nodes;

namespace Hexstone.Backend.Tests.Database;

/// <summary>Reads answered from nodes read before must never be stale.</summary>
public sealed class ReadCacheTests : IDisposable
{
    private readonly DatabaseFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private async Task<string?> Json(string path) => (await _fx.Db.GetReference(path).GetValueAsync()).GetRawJsonValue();

    [Theory]
    [InlineData("users/u1", "users/u1/asset/coin", "7", """{"asset":{"coin":7,"gem":2}}""")]
    [InlineData("users/u1/asset", "users", """{"u1":{"asset":{"gem":9}}}""", """{"gem":9}""")]
    [InlineData("users/u1/asset/gem", "users/u1/asset", "null", null)]
    [InlineData("users/u1/asset", "users/u10/asset/coin", "5", """{"coin":1,"gem":2}""")]
    public async Task A_write_of_this_process_shows_in_the_next_read_of_any_overlapping_node(
        string read, string written, string value, string? expected)
    {
        await _fx.Db.GetReference("users/u1").SetRawJsonValueAsync("""{"asset":{"coin":1,"gem":2}}""");
        await Json(read);

        await _fx.Db.GetReference(written).SetRawJsonValueAsync(value);

        Assert.Equal(expected, await Json(read));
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
    public async Task Changing_a_read_value_does_not_change_what_the_next_read_returns()
    {
        await _fx.Db.GetReference("users/u1").SetRawJsonValueAsync("""{"asset":{"coin":1}}""");
        var first = await _fx.Db.GetReference("users/u1").GetValueAsync();

        first.Value!["asset"]!["coin"] = 999;

        Assert.Equal("""{"asset":{"coin":1}}""", await Json("users/u1"));
    }

    [Fact]
    public async Task Keys_that_json_must_escape_and_arrays_with_holes_read_back_as_written()
    {
        var value = JsonNode.Parse("""{"say \"hi\"":1,"back\\slash":2,"이름":"민아","list":[1,null,3],"n":-0.5,"e":"\u00e9\t"}""");
        await _fx.Db.GetReference("odd").SetValueAsync(value);

        var read = (await _fx.Db.GetReference("odd").GetValueAsync()).Value;

        Assert.True(JsonNode.DeepEquals(value, read), read?.ToJsonString());
    }
}

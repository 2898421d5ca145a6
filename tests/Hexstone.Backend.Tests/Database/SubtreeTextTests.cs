/*
 * Checks how SubtreeText turns stored rows, each a relative path and a JSON value, back into one
 * node. Joined and Build feed it through NodeRows in the joined text form. The cases cover row
 * order, sparse and dense lists, and a child stored below a scalar.
 */
using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

public sealed class SubtreeTextTests
{
    /// <summary>
    /// Every '=' becomes the field separator, so a test value must not contain one.
    /// </summary>
    private static string Joined(params string[] rows) =>
        string.Join(NodeRows.RowSeparator, rows.Select(r => r.Replace('=', NodeRows.FieldSeparator)));

    private static string? Build(string? joined) =>
        new SubtreeText().Build(NodeRows.FromJoined(DatabasePath.Parse("n"), joined).Rows)?.ToJsonString();

    [Theory]
    [InlineData(new[] { "a/x=1", "a/y=2", "b=true" }, """{"a":{"x":1,"y":2},"b":true}""")]
    [InlineData(new[] { "b=true", "a/y=2", "a/x=1" }, """{"a":{"x":1,"y":2},"b":true}""")]
    [InlineData(new[] { "a-b=1", "a/x=2", "a0=3" }, """{"a":{"x":2},"a-b":1,"a0":3}""")]
    [InlineData(new[] { "list/0=\"a\"", "list/10=\"c\"", "list/2=\"b\"" }, """{"list":{"0":"a","2":"b","10":"c"}}""")]
    [InlineData(new[] { "list/0=\"a\"", "list/1=\"b\"", "list/3=\"d\"" }, """{"list":["a","b",null,"d"]}""")]
    [InlineData(new[] { "k=1", "k/deeper=2" }, """{"k":{"deeper":2}}""")]
    public void Rows_in_any_order_rebuild_the_node(string[] rows, string expected)
    {
        Assert.Equal(expected, Build(Joined(rows)));
    }

    [Fact]
    public void A_scalar_at_the_node_itself_and_no_rows_at_all_read_as_themselves()
    {
        // An empty path before the separator means the value belongs to the node itself.
        Assert.Equal("42", Build(Joined("=42")));
        Assert.Null(Build(null));
        Assert.Null(Build(""));
    }
}

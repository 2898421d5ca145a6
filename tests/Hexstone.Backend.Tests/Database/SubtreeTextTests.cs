using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

public sealed class SubtreeTextTests
{
    private static string Joined(params string[] rows) =>
        string.Join(SubtreeText.RowSeparator, rows.Select(r => r.Replace('=', SubtreeText.FieldSeparator)));

    [Theory]
    [InlineData(new[] { "u/a/x=1", "u/a/y=2", "u/b=true" }, """{"a":{"x":1,"y":2},"b":true}""")]
    [InlineData(new[] { "u/b=true", "u/a/y=2", "u/a/x=1" }, """{"a":{"x":1,"y":2},"b":true}""")]
    [InlineData(new[] { "u/a-b=1", "u/a/x=2", "u/a0=3" }, """{"a":{"x":2},"a-b":1,"a0":3}""")]
    [InlineData(new[] { "u/list/0=\"a\"", "u/list/10=\"c\"", "u/list/2=\"b\"" }, """{"list":{"0":"a","2":"b","10":"c"}}""")]
    [InlineData(new[] { "u/list/0=\"a\"", "u/list/1=\"b\"", "u/list/3=\"d\"" }, """{"list":["a","b",null,"d"]}""")]
    [InlineData(new[] { "u/k=1", "u/k/deeper=2" }, """{"k":{"deeper":2}}""")]
    public void Rows_in_any_order_rebuild_the_node(string[] rows, string expected)
    {
        Assert.Equal(expected, SubtreeText.Build(Joined(rows), "u".Length));
    }

    [Fact]
    public void A_scalar_at_the_root_and_no_rows_at_all_read_as_themselves()
    {
        Assert.Equal("42", SubtreeText.Build(Joined("=42"), 0));
        Assert.Null(SubtreeText.Build(null, 3));
        Assert.Null(SubtreeText.Build("", 3));
    }
}

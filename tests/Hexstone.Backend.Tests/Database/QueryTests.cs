using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

public sealed class QueryTests : IDisposable
{
    private readonly DatabaseFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    public static TheoryData<Func<DatabaseReference, DatabaseQuery>, string> Queries => new()
    {
        { r => r.OrderByChild("point").LimitToLast(2), "dan,eve" },
        { r => r.OrderByChild("point").LimitToFirst(2), "bob,cat" },
        { r => r.OrderByKey().LimitToFirst(3), "amy,bob,cat" },
        { r => r.OrderByChild("point"), "bob,cat,amy,dan,eve" },
        { r => r.OrderByChild("missing").LimitToLast(1), "eve" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public async Task Queries_order_by_the_child_then_key_and_keep_the_limit(Func<DatabaseReference, DatabaseQuery> query, string expected)
    {
        var ranking = _fx.Db.GetReference("TierRanking");
        await ranking.SetRawJsonValueAsync("""
            {"amy":{"point":30},"bob":{"point":10},"cat":{"point":20},"dan":{"point":40},"eve":{"point":"top"}}
            """);

        var result = await query(ranking).GetValueAsync();

        Assert.Equal(expected, string.Join(",", result.Children.Select(c => c.Key)));
        Assert.Equal(result.ChildrenCount, result.Value!.AsObject().Count);
    }

    [Fact]
    public async Task A_ranking_orders_by_a_nested_child_and_ties_fall_back_to_the_key()
    {
        var ranking = _fx.Db.GetReference("ChapterRanking");
        await ranking.SetRawJsonValueAsync("""
            {"u3":{"best":{"stage":12}},"u1":{"best":{"stage":30}},"u2":{"best":{"stage":12}},"u4":{"name":"no record"}}
            """);

        var top = await ranking.OrderByChild("best/stage").LimitToLast(3).GetValueAsync();

        Assert.Equal(["u2", "u3", "u1"], top.Children.Select(c => c.Key));
    }

    [Fact]
    public async Task Ordering_by_value_puts_missing_then_booleans_then_numbers_then_texts()
    {
        var node = _fx.Db.GetReference("scores");
        await node.SetRawJsonValueAsync("""{"a":"text","b":3.5,"c":true,"d":-2,"e":{"x":1},"f":false}""");

        var ordered = await node.OrderByValue().GetValueAsync();

        Assert.Equal(["f", "c", "d", "b", "a", "e"], ordered.Children.Select(c => c.Key));
    }

    [Fact]
    public async Task A_query_of_a_missing_node_has_no_value_and_no_children()
    {
        var result = await _fx.Db.GetReference("TierRanking").OrderByChild("point").LimitToFirst(10).GetValueAsync();

        Assert.False(result.Exists);
        Assert.Empty(result.Children);
    }

    [Fact]
    public void A_limit_must_be_positive()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _fx.Db.RootReference.OrderByKey().LimitToFirst(0));
    }
}

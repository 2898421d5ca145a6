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
    public void A_limit_must_be_positive()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _fx.Db.RootReference.OrderByKey().LimitToFirst(0));
    }
}

using System.Numerics;
using Hexstone.Engine.Physics;

namespace Hexstone.Engine.Tests.Physics;

public class SpatialHashTests
{
    private struct Collect(List<(int, int)> pairs) : IPairVisitor
    {
        public readonly void Visit(int a, int b) => pairs.Add(a < b ? (a, b) : (b, a));
    }

    private static List<(int, int)> Pairs(SpatialHash hash, Aabb[] bounds)
    {
        var found = new List<(int, int)>();
        var visitor = new Collect(found);
        hash.ForEachPair(bounds, ref visitor);
        return found;
    }

    private static IEnumerable<(int, int)> BruteForce(Aabb[] bounds)
    {
        for (var i = 0; i < bounds.Length; i++)
            for (var j = i + 1; j < bounds.Length; j++)
                if (bounds[i].Overlaps(bounds[j])) yield return (i, j);
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    [InlineData(3f, 3)]
    public void Every_overlapping_pair_is_reported_exactly_once(float cellSize, int seed)
    {
        var random = new Random(seed);
        var bounds = Enumerable.Range(0, 300).Select(_ =>
        {
            var min = new Vector2(random.NextSingle() * 20f - 10f, random.NextSingle() * 20f - 10f);
            return new Aabb(min, min + new Vector2(random.NextSingle() * 2f, random.NextSingle() * 2f));
        }).ToArray();
        var hash = new SpatialHash(cellSize);
        hash.Insert(0, new Aabb(Vector2.Zero, Vector2.One));
        hash.Clear();
        for (var i = 0; i < bounds.Length; i++) hash.Insert(i, bounds[i]);

        Assert.Equal(BruteForce(bounds).Order(), Pairs(hash, bounds).Order());
    }

    [Fact]
    public void Items_far_larger_than_a_cell_meet_all_they_overlap_once_and_leave_the_grid_alone()
    {
        var random = new Random(7);
        var bounds = Enumerable.Range(0, 200).Select(_ =>
        {
            var min = new Vector2(random.NextSingle() * 40f, random.NextSingle() * 40f);
            return new Aabb(min, min + new Vector2(0.5f));
        }).ToList();
        bounds.Add(new Aabb(new Vector2(-1e6f), new Vector2(1e6f)));
        bounds.Add(new Aabb(new Vector2(10f, -1e5f), new Vector2(20f, 1e5f)));
        bounds.Add(new Aabb(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity)));
        var all = bounds.ToArray();
        var hash = new SpatialHash(1f);
        for (var round = 0; round < 2; round++)
        {
            hash.Clear();
            for (var i = 0; i < all.Length; i++) hash.Insert(i, all[i]);

            Assert.Equal(BruteForce(all).Order(), Pairs(hash, all).Order());
        }
    }
}

using System.Numerics;
using Hexstone.Engine.Physics;

namespace Hexstone.Engine.Tests.Physics;

public class SpatialHashTests
{
    private struct Collect(List<(int, int)> pairs) : IPairVisitor
    {
        public readonly void Visit(int a, int b) => pairs.Add(a < b ? (a, b) : (b, a));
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

        var found = new List<(int, int)>();
        var visitor = new Collect(found);
        hash.ForEachPair(bounds, ref visitor);

        var expected = new List<(int, int)>();
        for (var i = 0; i < bounds.Length; i++)
            for (var j = i + 1; j < bounds.Length; j++)
                if (bounds[i].Overlaps(bounds[j])) expected.Add((i, j));
        Assert.Equal(expected.Order(), found.Order());
    }
}

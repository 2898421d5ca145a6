/*
 * Checks the pairs SpatialHash finds against a brute-force comparison of all boxes. The tests
 * insert numbered boxes, then ForEachPair walks the hash with the same bounds array and hands
 * pairs to a visitor, which can refuse some and records the rest. Item numbers are indices into
 * that array, so both must agree. Scatter makes its boxes from a seed, which keeps every run the
 * same.
 */
using System.Numerics;
using Hexstone.Engine.Physics;

namespace Hexstone.Engine.Tests.Physics;

public class SpatialHashTests
{
    // Meets every pair, or, with a parity, only the pairs whose items share it.
    private struct Collect(List<(int, int)> pairs, int? parity = null) : IPairVisitor
    {
        /// <summary>
        /// Without a parity every pair may meet; with 0, items 2 and 4 may and items 2 and 3 may
        /// not.
        /// </summary>
        public readonly bool MayMeet(int a, int b) => parity is not { } p || (a % 2 == p && b % 2 == p);

        /// <summary>
        /// Has to agree with MayMeet, whose answer here depends only on the two items' groups.
        /// </summary>
        public readonly int GroupOf(int item) => parity is null ? 0 : item % 2;

        /// <summary>
        /// Puts the lower number first to match BruteForce, whatever order the hash reports.
        /// </summary>
        public readonly void Visit(int a, int b) => pairs.Add(a < b ? (a, b) : (b, a));
    }

    private static List<(int, int)> Pairs(SpatialHash hash, Aabb[] bounds, int? parity = null)
    {
        var found = new List<(int, int)>();
        var visitor = new Collect(found, parity);
        // The visitor is a struct passed by reference, but it holds the same list object, so the
        // results end up in found.
        hash.ForEachPair(bounds, ref visitor);
        return found;
    }

    // Boxes with their low corners spread over a square from origin, sized by the given rule.
    private static IEnumerable<Aabb> Scatter(int seed, int count, float origin, float spread, Func<Random, Vector2> size)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var min = new Vector2(origin + random.NextSingle() * spread, origin + random.NextSingle() * spread);
            yield return new Aabb(min, min + size(random));
        }
    }

    private static IEnumerable<(int, int)> BruteForce(Aabb[] bounds)
    {
        // With j starting after i, each pair comes once, lower item first and in ascending order.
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
        // Boxes up to 2 wide span several 0.5 cells, so one pair can share many cells and must
        // still be reported once.
        var bounds = Scatter(seed, 300, -10f, 20f, r => new Vector2(r.NextSingle() * 2f, r.NextSingle() * 2f)).ToArray();
        var hash = new SpatialHash(cellSize);
        // A leftover of this item would add false or double pairs for item 0 if Clear missed it.
        hash.Insert(0, new Aabb(Vector2.Zero, Vector2.One));
        hash.Clear();
        for (var i = 0; i < bounds.Length; i++) hash.Insert(i, bounds[i]);

        Assert.Equal(BruteForce(bounds).Order(), Pairs(hash, bounds).Order());
    }

    [Fact]
    public void Items_far_larger_than_a_cell_meet_all_they_overlap_once_and_leave_the_grid_alone()
    {
        var bounds = Scatter(7, 200, 0f, 40f, _ => new Vector2(0.5f)).ToList();
        // With cells of size 1 this box would cover about 4 million million of them, and the
        // infinite one has no cell count at all, so such items cannot be entered cell by cell.
        bounds.Add(new Aabb(new Vector2(-1e6f), new Vector2(1e6f)));
        bounds.Add(new Aabb(new Vector2(10f, -1e5f), new Vector2(20f, 1e5f)));
        bounds.Add(new Aabb(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity)));
        var all = bounds.ToArray();
        var hash = new SpatialHash(1f);
        // The second round shows that Clear forgets the oversized items too.
        for (var round = 0; round < 2; round++)
        {
            hash.Clear();
            for (var i = 0; i < all.Length; i++) hash.Insert(i, all[i]);

            Assert.Equal(BruteForce(all).Order(), Pairs(hash, all).Order());
        }
    }

    [Fact]
    public void Pairs_the_visitor_turns_away_are_never_visited_and_the_rest_are()
    {
        var bounds = Scatter(11, 200, 0f, 10f, _ => Vector2.One).Append(new Aabb(new Vector2(-1e6f), new Vector2(1e6f))).ToArray();
        var hash = new SpatialHash(1f);
        for (var i = 0; i < bounds.Length; i++) hash.Insert(i, bounds[i]);

        var even = BruteForce(bounds).Where(p => p.Item1 % 2 == 0 && p.Item2 % 2 == 0).Order().ToList();
        // The huge box is item 200, an even number, so this makes sure the filter is also tested
        // on an oversized item.
        Assert.Contains(even, p => p.Item2 == bounds.Length - 1);
        Assert.Equal(even, Pairs(hash, bounds, parity: 0).Order());
    }

    // Items in three groups by their number: 0 meets 1, 2 meets only itself, 0 and 1 ignore their own kind.
    private struct ThreeGroups(List<(int, int)> pairs) : IPairVisitor
    {
        public readonly bool MayMeet(int a, int b) => (GroupOf(a), GroupOf(b)) is (0, 1) or (1, 0) or (2, 2);

        public readonly int GroupOf(int item) => item % 3;

        /// <summary>
        /// Keeps the order as given, because the test below checks it.
        /// </summary>
        public readonly void Visit(int a, int b) => pairs.Add((a, b));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(120)]
    public void A_cell_visits_its_pairs_in_item_order_lower_item_first_however_crowded(int count)
    {
        // Everything inside one cell, some boxes apart from the rest so bounds still matter.
        var bounds = Scatter(count, count, 0.1f, 10f, _ => new Vector2(3f)).ToArray();
        // The boxes lie between 0.1 and 13.1, so one 100-unit cell holds them all.
        var hash = new SpatialHash(100f);
        for (var i = 0; i < bounds.Length; i++) hash.Insert(i, bounds[i]);
        var found = new List<(int, int)>();
        var visitor = new ThreeGroups(found);

        hash.ForEachPair(bounds, ref visitor);

        var expected = BruteForce(bounds).Where(p => visitor.MayMeet(p.Item1, p.Item2)).ToList();
        Assert.NotEmpty(expected);
        // Neither side is sorted, so the order of the visits counts as well as their content.
        Assert.Equal(expected, found);
    }
}

using System.Numerics;

namespace Hexstone.Engine.Physics;

/// <summary>
/// Uniform grid broad phase: items are filed in every cell their bounds cover, and only items sharing a
/// cell are compared. A pair sharing several cells is reported once, from the cell holding the low corner
/// of the overlap of their bounds. An item far larger than a cell is kept aside and compared with every
/// item instead, so one huge shape cannot flood the grid.
/// </summary>
internal sealed class SpatialHash(float cellSize)
{
    private const long MaxCellsPerItem = 256;

    // Below this many items a cell is compared pair by pair; grouping would cost more than it saves.
    private const int CrowdedCell = 16;

    private readonly Dictionary<long, List<int>> cells = new(PairKeyComparer.Instance);
    private readonly Stack<List<int>> spare = [];
    private readonly List<int> oversized = [];
    private float inverseCell = 1f / cellSize;
    private readonly List<int> groupsPresent = [];
    private readonly List<long> found = [];
    private List<int>[] groupItems = [];
    private bool[] isOversized = [];

    /// <summary>Files items by cells of a new side from the next <see cref="Clear"/> on.</summary>
    public void UseCellSize(float size) => inverseCell = 1f / size;

    /// <summary>Room for this many pairs found in one crowded cell, which all of a step's pairs may be.</summary>
    public void Reserve(int pairs) => found.EnsureCapacity(pairs);

    public void Clear()
    {
        foreach (var list in cells.Values)
        {
            list.Clear();
            spare.Push(list);
        }
        cells.Clear();
        foreach (var item in oversized) isOversized[item] = false;
        oversized.Clear();
    }

    public void Insert(int item, in Aabb bounds)
    {
        var (minX, minY) = CellOf(bounds.Min);
        var (maxX, maxY) = CellOf(bounds.Max);
        long spanX = (long)maxX - minX + 1, spanY = (long)maxY - minY + 1;
        if (spanX > MaxCellsPerItem || spanY > MaxCellsPerItem || spanX * spanY > MaxCellsPerItem)
        {
            if (item >= isOversized.Length) Array.Resize(ref isOversized, Math.Max(item + 1, isOversized.Length * 2));
            isOversized[item] = true;
            oversized.Add(item);
            return;
        }
        for (var x = minX; x <= maxX; x++)
        {
            for (var y = minY; y <= maxY; y++)
            {
                var key = Key(x, y);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = spare.Count > 0 ? spare.Pop() : [];
                    cells.Add(key, list);
                }
                list.Add(item);
            }
        }
    }

    /// <summary>
    /// Every pair of items whose bounds overlap, each once; <paramref name="bounds"/> is indexed by item. With the
    /// items inserted in increasing order, a cell's pairs come in the order of their items, the lower item first.
    /// </summary>
    public void ForEachPair<TVisitor>(ReadOnlySpan<Aabb> bounds, ref TVisitor visitor) where TVisitor : struct, IPairVisitor
    {
        foreach (var (key, list) in cells)
        {
            if (list.Count < CrowdedCell) ComparePairwise(key, list, bounds, ref visitor);
            else CompareByGroup(key, list, bounds, ref visitor);
        }
        for (var i = 0; i < oversized.Count; i++)
        {
            var big = oversized[i];
            for (var other = 0; other < bounds.Length; other++)
            {
                // Two oversized items meet once, from the earlier of them in the list.
                if (other == big || (other < isOversized.Length && isOversized[other] && oversized.IndexOf(other) < i)) continue;
                if (visitor.MayMeet(big, other) && bounds[big].Overlaps(bounds[other])) visitor.Visit(big, other);
            }
        }
    }

    private void ComparePairwise<TVisitor>(long key, List<int> list, ReadOnlySpan<Aabb> bounds, ref TVisitor visitor)
        where TVisitor : struct, IPairVisitor
    {
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            for (var j = i + 1; j < list.Count; j++)
            {
                var b = list[j];
                if (visitor.MayMeet(a, b) && Meets(key, bounds[a], bounds[b])) visitor.Visit(a, b);
            }
        }
    }

    // A crowd in one cell is mostly of a few kinds that ignore each other (a path of walkers): whole groups are
    // turned away by one question, and the pairs left are visited in the order the pairwise loop would give.
    private void CompareByGroup<TVisitor>(long key, List<int> list, ReadOnlySpan<Aabb> bounds, ref TVisitor visitor)
        where TVisitor : struct, IPairVisitor
    {
        foreach (var item in list)
        {
            var group = visitor.GroupOf(item);
            if (group >= groupItems.Length) Array.Resize(ref groupItems, Math.Max(group + 1, groupItems.Length * 2));
            var members = groupItems[group] ??= [];
            if (members.Count == 0) groupsPresent.Add(group);
            members.Add(item);
        }
        found.Clear();
        for (var g = 0; g < groupsPresent.Count; g++)
        {
            var first = groupItems[groupsPresent[g]];
            if (first.Count > 1 && visitor.MayMeet(first[0], first[1])) FindWithin(key, first, bounds);
            for (var h = g + 1; h < groupsPresent.Count; h++)
            {
                var second = groupItems[groupsPresent[h]];
                if (visitor.MayMeet(first[0], second[0])) FindBetween(key, first, second, bounds);
            }
        }
        foreach (var group in groupsPresent) groupItems[group].Clear();
        groupsPresent.Clear();
        found.Sort();
        foreach (var pair in found) visitor.Visit((int)(pair >> 32), (int)pair);
    }

    private void FindWithin(long key, List<int> members, ReadOnlySpan<Aabb> bounds)
    {
        for (var i = 0; i < members.Count; i++)
        {
            for (var j = i + 1; j < members.Count; j++)
            {
                if (Meets(key, bounds[members[i]], bounds[members[j]])) found.Add(Key(members[i], members[j]));
            }
        }
    }

    private void FindBetween(long key, List<int> first, List<int> second, ReadOnlySpan<Aabb> bounds)
    {
        foreach (var a in first)
        {
            foreach (var b in second)
            {
                if (Meets(key, bounds[a], bounds[b])) found.Add(a < b ? Key(a, b) : Key(b, a));
            }
        }
    }

    // Overlapping bounds, met in this cell only when it holds the low corner of their overlap.
    private bool Meets(long key, in Aabb a, in Aabb b)
    {
        if (!a.Overlaps(b)) return false;
        var (lowX, lowY) = CellOf(Vector2.Max(a.Min, b.Min));
        return Key(lowX, lowY) == key;
    }

    private (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X * inverseCell), (int)MathF.Floor(point.Y * inverseCell));

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}

/// <summary>Receives the broad phase's candidate pairs without allocating a delegate per step.</summary>
internal interface IPairVisitor
{
    /// <summary>
    /// A cheap test asked before the bounds are compared: false when the two can never meet, so a crowd of items
    /// that ignore each other costs no bounds test per pair.
    /// </summary>
    bool MayMeet(int a, int b);

    /// <summary>
    /// A small non-negative number shared by items that meet the same others: <see cref="MayMeet"/> gives the same
    /// answer for any two items of the same two groups, in either order.
    /// </summary>
    int GroupOf(int item);

    void Visit(int a, int b);
}

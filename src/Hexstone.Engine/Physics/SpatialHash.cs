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

    private readonly Dictionary<long, List<int>> cells = new(PairKeyComparer.Instance);
    private readonly Stack<List<int>> spare = [];
    private readonly List<int> oversized = [];
    private readonly float inverseCell = 1f / cellSize;
    private bool[] isOversized = [];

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

    /// <summary>Every pair of items whose bounds overlap, each once; <paramref name="bounds"/> is indexed by item.</summary>
    public void ForEachPair<TVisitor>(ReadOnlySpan<Aabb> bounds, ref TVisitor visitor) where TVisitor : struct, IPairVisitor
    {
        foreach (var (key, list) in cells)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var a = list[i];
                for (var j = i + 1; j < list.Count; j++)
                {
                    var b = list[j];
                    if (!visitor.MayMeet(a, b)) continue;
                    var boundsA = bounds[a];
                    var boundsB = bounds[b];
                    if (!boundsA.Overlaps(boundsB)) continue;
                    var (lowX, lowY) = CellOf(Vector2.Max(boundsA.Min, boundsB.Min));
                    if (Key(lowX, lowY) != key) continue;
                    visitor.Visit(a, b);
                }
            }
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

    void Visit(int a, int b);
}

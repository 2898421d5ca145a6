/*
 * Checks the edge rules of Rect and its construction from two corners; Contains counts the edge as
 * inside, while Overlaps does not.
 */
using System.Numerics;

namespace Hexstone.Engine.Tests.Core;

public class RectTests
{
    private static readonly Rect Unit = new(0, 0, 10, 10);

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(10, 10, true)]
    [InlineData(10.01f, 5, false)]
    [InlineData(-0.01f, 5, false)]
    public void Contains_includes_the_edge(float x, float y, bool inside) =>
        Assert.Equal(inside, Unit.Contains(new Vector2(x, y)));

    /// <summary>
    /// The second rectangle starts at x = 10, where Unit ends: they touch but share no area. The
    /// third ends at -1.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 10, 10, true)]
    [InlineData(10, 0, 5, 5, false)]
    [InlineData(-5, -5, 4, 4, false)]
    public void Overlaps_needs_shared_interior(float x, float y, float w, float h, bool overlaps) =>
        Assert.Equal(overlaps, Unit.Overlaps(new Rect(x, y, w, h)));

    [Fact]
    public void FromMinMax_round_trips_corners()
    {
        var rect = Rect.FromMinMax(new Vector2(1, 2), new Vector2(4, 8));
        // Size is (4-1, 8-2) and the centre lies halfway between the corners.
        Assert.Equal((new Vector2(1, 2), new Vector2(4, 8), new Vector2(3, 6), new Vector2(2.5f, 5)), (rect.Min, rect.Max, rect.Size, rect.Center));
    }
}

/*
 * Tests the geometry of dropping a socket, without a board or screen: which cell a drop position
 * takes, and how long the swap movement lasts.
 */
using System.Numerics;
using Hexstone.Framework;
using Hexstone.Progression.Sockets;

namespace Hexstone.Tests.Progression;

public class SocketDropTests
{
    // A row of cells one unit apart, with the stone in the middle of the second row.
    private static readonly Dictionary<Vector2, Vector3> Cells = new()
    {
        [new(1, 2)] = new(-1, 0, 0),
        [GameConstants.StoneCell] = new(0, 0, 0),
        [new(3, 2)] = new(1, 0, 0),
        [new(1, 1)] = new(-1, 1, 0),
    };

    /// <summary>
    /// The third drop is 0.4 from the skipped cell and 0.6 from (1, 1), so it takes the latter. At
    /// (0.1, 0) the stone is nearest and the result is null; (3, 3) is too far from every cell.
    /// </summary>
    public static TheoryData<Vector3, Vector2?, Vector2?> Drops => new()
    {
        { new(0.8f, 0.1f, 0), null, new Vector2(3, 2) },
        { new(-0.6f, 0.6f, 0), null, new Vector2(1, 1) },
        { new(-1, 0.4f, 0), new Vector2(1, 2), new Vector2(1, 1) },
        { new(0.1f, 0, 0), null, null },
        { new(3, 3, 0), null, null },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_takes_the_nearest_close_cell_never_the_stone_nor_the_skipped_one(Vector3 position, Vector2? skip, Vector2? target) =>
        Assert.Equal(target, SocketDrop.NearestCell(Cells, position, skip));

    /// <summary>
    /// Distance counts relative to screen height: 1 unit at 960 takes as long as 2 at 1920. Speed
    /// rises from 0.5 / 0.04 = 12.5 to 3 / 0.12 = 25 units a second.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1920f, 0.04f)]
    [InlineData(2f, 1920f, 0.128f)]
    [InlineData(3f, 1920f, 0.12f)]
    [InlineData(1f, 960f, 0.128f)]
    public void A_longer_swap_moves_faster_per_unit(float distance, float screenHeight, float seconds) =>
        Assert.Equal(seconds, SocketDrop.SwapSeconds(distance, screenHeight), 4);
}

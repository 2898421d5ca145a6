/*
 * Pins down which cells of the hexagonal board count as neighbours. The first two tests call
 * static `BoardGrid` functions on bare coordinates. The last one saves a socket layout, builds a
 * board from it and checks that the same candidates are filtered by what is enabled.
 */
using System.Numerics;
using Hexstone.Battle.Board;

namespace Hexstone.Tests.Battle.Board;

public sealed class BoardGridTests : BoardFixture
{
    /// <summary>
    /// Row -1 takes the offsets of row 2, not those of row 3. In C# `-1 % 2` is -1, so a parity
    /// test against 1 gives this result and one against 0 would not.
    /// </summary>
    public static TheoryData<Vector2, Vector2[]> Candidates => new()
    {
        { new(2, 3), [new(2, 2), new(3, 2), new(1, 3), new(3, 3), new(2, 4), new(3, 4)] },
        { new(2, 2), [new(2, 1), new(1, 1), new(1, 2), new(3, 2), new(2, 3), new(1, 3)] },
        { new(0, -1), [new(0, -2), new(-1, -2), new(-1, -1), new(1, -1), new(0, 0), new(-1, 0)] },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void Candidate_neighbours_come_in_the_grid_order_with_odd_rows_shifted_right(Vector2 cell, Vector2[] expected) =>
        Assert.Equal(expected, BoardGrid.CandidateNeighbours(cell));

    [Theory]
    [InlineData(2f, 2f, true)]
    [InlineData(2.000001f, 2f, true)]
    [InlineData(2.001f, 2f, false)]
    [InlineData(3f, 2f, false)]
    public void Cells_are_the_same_below_the_tolerance(float x, float y, bool same) =>
        Assert.Equal(same, BoardGrid.SameCell(new Vector2(x, y), new Vector2(2, 2)));

    [Fact]
    public void Only_enabled_sockets_are_listed_as_neighbours_and_never_the_stone()
    {
        SaveSocketBoard(new(1, 1), new(2, 1), new(1, 2), new(3, 2), new(1, 3), new(2, 3), new(3, 3));
        var board = BuildBoard();

        // Of the six candidates, (2, 2) is the stone, and (2, 4) and (3, 4) were not saved.
        Assert.Equal([new Vector2(3, 2), new Vector2(1, 3), new Vector2(3, 3)], board.GetNeighbourCells(new Vector2(2, 3)));
        Assert.Equal([new Vector2(3, 2), new Vector2(2, 3)], board.GetNeighbourCells(new Vector2(3, 3)));
        Assert.Equal([new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(3, 2), new Vector2(2, 3), new Vector2(1, 3)],
            board.GetNeighbourCells(new Vector2(2, 2)));
        Assert.True(board.IsNeighbourCell(new Vector2(2, 3), new Vector2(3, 3)));
        Assert.False(board.IsNeighbourCell(new Vector2(1, 1), new Vector2(3, 3)));
    }
}

using System.Numerics;
using Hexstone.Framework;

namespace Hexstone.Battle.Board;

/// <summary>
/// The board's offset hexagonal grid: a cell is (column, row) and odd rows sit half a cell to the right of even
/// rows. Cells come from saved whole numbers and float arithmetic, so they compare with a small tolerance.
/// </summary>
public static class BoardGrid
{
    public const float SameCellTolerance = 1e-10f;

    public static bool SameCell(Vector2 cell, Vector2 other) => Vector2.DistanceSquared(cell, other) < SameCellTolerance;

    public static bool IsStoneCell(Vector2 cell) => SameCell(cell, GameConstants.StoneCell);

    /// <summary>
    /// The six cells around a cell, in the board's fixed order: the two above, left, right, the two below. The
    /// diagonal column of a row's neighbours above and below lies right of the cell on odd rows, left on even rows.
    /// </summary>
    public static Vector2[] CandidateNeighbours(Vector2 cell)
    {
        var (x, y) = (cell.X, cell.Y);
        var diagonal = y % 2f == 1f ? x + 1 : x - 1;
        return
        [
            new(x, y - 1), new(diagonal, y - 1),
            new(x - 1, y), new(x + 1, y),
            new(x, y + 1), new(diagonal, y + 1),
        ];
    }
}

/*
 * Lays children out in equal cells, row by row, and reports how much room those cells need.
 * Preferred and Arrange both get their column and row counts from Shape and their extents from
 * Span, so measured and arranged sizes agree for the same width. Nothing is cached between calls.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Cells of <see cref="CellSize"/> filled row by row from the top-left; the block sits by the child alignment.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    protected override float Preferred(IReadOnlyList<RectTransform> children, Axis axis)
    {
        // Uses the rectangle's current width, so with a flexible constraint the preferred height
        // depends on the width it has now.
        var (columns, rows) = Shape(children.Count, RectTransform.Rect.Width);
        return axis == Axis.Horizontal
            ? Padding.Horizontal + Span(columns, CellSize.X, Spacing.X)
            : Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y);
    }

    protected override void Arrange(IReadOnlyList<RectTransform> children, Vector2 size)
    {
        var (columns, rows) = Shape(children.Count, size.X);
        var block = new Vector2(Span(columns, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var (alignX, alignY) = ChildAlignment.Factors();
        // The alignment factor shares out the free space: 300 of inner width, a block of 210 and a
        // factor of 0.5 shift the block by 45. A block larger than the inner area gives a negative
        // shift.
        var left = Padding.Left + ((inner.X - block.X) * alignX);
        var top = Padding.Top + ((inner.Y - block.Y) * alignY);
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            LayoutUtility.Place(children[i], left + (column * (CellSize.X + Spacing.X)),
                top + (row * (CellSize.Y + Spacing.Y)), CellSize);
        }
    }

    private (int Columns, int Rows) Shape(int count, float width)
    {
        if (count == 0)
        {
            // One column keeps later divisions by the column count valid; zero rows make the
            // block's height 0.
            return (1, 0);
        }

        // Flexible adds one spacing to the width because the last column has no gap after it:
        // width 430, no padding, cells of 100 and spacing 10 give 440 / 110 = 4 columns. A fixed
        // row count divides rounding up: 7 children in 3 rows need 3 columns.
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
            _ => Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X))),
        };
        // Without this cap, two children in a grid with room for four columns would be aligned as
        // a block four cells wide.
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }

    private static float Span(int cells, float cell, float spacing) =>
        cells <= 0 ? 0 : (cells * cell) + ((cells - 1) * spacing);
}

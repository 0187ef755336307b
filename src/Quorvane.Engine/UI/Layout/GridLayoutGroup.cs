/*
 * Splits the children, in sibling order, into rows of a common column count and gives each the
 * same cell size. The base class gathers the children and then calls Arrange, while the preferred
 * sizes gather them again into the same shared list. All three take their column count from
 * Columns, so measuring and placing follow one rule.
 */
using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Places children in equal cells, filling rows from the upper-left; the block of used cells is
/// aligned by <see cref="LayoutGroup.ChildAlignment"/>. Children are sized to <see cref="CellSize"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    /// <summary>Size given to every child.</summary>
    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetDirty(); } }

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    /// <summary>How the column count is chosen.</summary>
    public GridConstraint Constraint { get => constraint; set { constraint = value; SetDirty(); } }

    /// <summary>Columns or rows for the fixed constraints; at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetDirty(); } }

    public override float PreferredWidth
    {
        get
        {
            var count = GatherChildren().Count;
            // Infinite width puts a flexible grid's children in a single row.
            return Padding.Horizontal + Span(Columns(count, float.PositiveInfinity), cellSize.X, spacing.X);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var count = GatherChildren().Count;
            // Height depends on the group's current width, so a flexible grid's width must be
            // settled first.
            var inner = RectTransform.LocalRect.Width - Padding.Horizontal;
            var columns = Columns(count, inner);
            // Rounds up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows. Columns returns at
            // least 1, so the division holds.
            return Padding.Vertical + Span((count + columns - 1) / columns, cellSize.Y, spacing.Y);
        }
    }

    protected override void Arrange(Vector2 inner)
    {
        var count = Children.Count;
        var columns = Columns(count, inner.X);
        var rows = (count + columns - 1) / columns;
        // A lone short row is aligned by the cells it fills, not by empty columns.
        var usedColumns = Math.Min(columns, count);
        var startX = (inner.X - Span(usedColumns, cellSize.X, spacing.X)) * AlignX;
        var startY = (inner.Y - Span(rows, cellSize.Y, spacing.Y)) * AlignY;
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(Children[i], startX + column * (cellSize.X + spacing.X), startY + row * (cellSize.Y + spacing.Y), cellSize);
        }
    }

    private int Columns(int count, float innerWidth)
    {
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                return constraintCount;
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (count + constraintCount - 1) / constraintCount);
            default:
                if (float.IsPositiveInfinity(innerWidth)) return Math.Max(1, count);
                // n cells have n - 1 gaps, so one gap is added before dividing: width 320, cell
                // 100 and gap 10 give 330 / 110 = 3. The small extra keeps float rounding from
                // losing an exact fit.
                var fit = (int)MathF.Floor((innerWidth + spacing.X + 0.001f) / (cellSize.X + spacing.X));
                return Math.Max(1, fit);
        }
    }

    private static float Span(int cells, float size, float gap) => cells <= 0 ? 0f : cells * size + (cells - 1) * gap;
}

/*
 * Lays children out in equal cells, in two passes driven by LayoutRebuilder. The horizontal
 * calculation collects the children and reports a width, and the vertical one reuses that list to
 * report a height. After each calculation, Place works out the whole grid again but writes only
 * the axis of its pass. The constraint fixes the columns or the rows; otherwise the counts come
 * from the space available.
 */
using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>Children in cells of one size, filled row by row (or column by column) from a start corner,
/// the whole block placed by the child alignment.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private GridCorner startCorner;
    private GridAxis startAxis;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }
    public GridCorner StartCorner { get => startCorner; set => Set(ref startCorner, value); }
    public GridAxis StartAxis { get => startAxis; set => Set(ref startAxis, value); }
    public GridConstraint Constraint { get => constraint; set => Set(ref constraint, value); }
    /// <summary>
    /// Kept at 1 or more because the count is used as a divisor.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set => Set(ref constraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        // The base call refills RectChildren, so it must come before the count is read.
        base.CalculateLayoutInputHorizontal();
        int n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Subtracting 0.001 keeps rounding error in an exact quotient from adding a
                // column: 6 children in 3 rows give 2 columns, 7 give 3.
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square block: 10 children ask for 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        // Each cell is counted with a gap, so one gap is taken back: 3 cells of 100 with spacing
        // 10 need 320 plus padding. A flexible size of -1 states no wish.
        SetLayoutInputForAxis(
            Padding.Horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            Padding.Horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X,
            -1f,
            0);
    }

    /// <summary>
    /// Without a constraint the row count depends on the current width, which the horizontal pass
    /// has already set.
    /// </summary>
    public override void CalculateLayoutInputVertical()
    {
        int n = RectChildren.Count;
        int rows = constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)constraintCount - 0.001f),
            GridConstraint.FixedRowCount => constraintCount,
            _ => (int)MathF.Ceiling(n / (float)ColumnsThatFit()),
        };
        float min = Padding.Vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetLayoutInputForAxis(min, min, -1f, 1);
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    private int ColumnsThatFit()
    {
        float width = RectTransform.Size.X;
        // One spacing is added to the width because n cells have only n - 1 gaps: 320 wide with
        // cells of 100 and spacing 10 gives 330 / 110 = 3 columns. At least one column is
        // returned, however narrow the group.
        return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
    }

    private void Place(int axis)
    {
        int n = RectChildren.Count;
        if (n == 0)
            return;
        int cellsX, cellsY;
        var size = RectTransform.Size;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellsX = constraintCount;
                cellsY = (int)MathF.Ceiling(n / (float)cellsX - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                cellsY = constraintCount;
                cellsX = (int)MathF.Ceiling(n / (float)cellsY - 0.001f);
                break;
            default:
                cellsX = ColumnsThatFit();
                cellsY = Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                break;
        }
        // The remainder selects mirrored columns and the quotient mirrored rows.
        int cornerX = (int)startCorner % 2;
        int cornerY = (int)startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (startAxis == GridAxis.Horizontal)
        {
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(n / (float)perMainAxis));
            // Unless rows are fixed, every row the children need is counted, even past the group's
            // height: 10 children in 3 columns make 4 rows.
            if (constraint != GridConstraint.FixedRowCount)
                actualY = (int)MathF.Ceiling(n / (float)perMainAxis);
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(n / (float)perMainAxis));
            if (constraint != GridConstraint.FixedColumnCount)
                actualX = (int)MathF.Ceiling(n / (float)perMainAxis);
        }
        // Measures only the occupied cells, so alignment places the block that is really filled.
        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < n; i++)
        {
            int x = startAxis == GridAxis.Horizontal ? i % perMainAxis : i / perMainAxis;
            int y = startAxis == GridAxis.Horizontal ? i / perMainAxis : i % perMainAxis;
            // Mirrors within the occupied columns: of 3, column 0 becomes 2.
            if (cornerX == 1)
                x = actualX - 1 - x;
            if (cornerY == 1)
                y = actualY - 1 - y;
            if (axis == 0)
                SetChildAlongAxis(RectChildren[i], 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            else
                SetChildAlongAxis(RectChildren[i], 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }
}

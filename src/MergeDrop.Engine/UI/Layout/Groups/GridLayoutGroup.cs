/*
 * Measures and fills a grid in which the column count decides everything else. The two Calculate
 * methods report the size the grid wants, and SetCells then works out columns and rows again from
 * the actual rectangle and places the children on one axis per call. With the Flexible constraint
 * the height depends on how many columns fit, so the width must be final before the vertical input
 * is calculated.
 */
namespace MergeDrop.Engine;

/// <summary>Places children in cells of <see cref="CellSize"/>, row by row from the top left; every child is sized to a cell.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { if (cellSize != value) { cellSize = value; SetDirty(); } } }
    public Vector2 Spacing { get => spacing; set { if (spacing != value) { spacing = value; SetDirty(); } } }
    public GridConstraint Constraint { get => constraint; set { if (constraint != value) { constraint = value; SetDirty(); } } }
    /// <summary>
    /// Raised to at least 1 before the comparison, because the count is used as a divisor.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { value = Math.Max(1, value); if (constraintCount != value) { constraintCount = value; SetDirty(); } } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int n = RectChildren.Count;
        int minColumns, preferredColumns;
        if (constraint == GridConstraint.FixedColumnCount) minColumns = preferredColumns = constraintCount;
        else if (constraint == GridConstraint.FixedRowCount) minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
        else
        {
            minColumns = 1;
            // Aims at a roughly square grid: 10 children prefer 4 columns, while one column is the
            // minimum.
            preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
        }
        SetLayoutInputForAxis(
            Padding.Horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            Padding.Horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = RectChildren.Count;
        int rows;
        if (constraint == GridConstraint.FixedColumnCount) rows = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
        else if (constraint == GridConstraint.FixedRowCount) rows = constraintCount;
        else rows = (int)MathF.Ceiling(n / (float)ColumnsThatFit() - 0.001f);
        // Each row brings one gap and the last is taken off again: 3 rows of 100 with spacing 10
        // need 110 × 3 - 10 = 320 plus padding.
        float min = Padding.Vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetLayoutInputForAxis(min, min, -1, 1);
    }

    int ColumnsThatFit()
    {
        float width = RectTransform.Size.X;
        // The width gains one spacing because the last column needs no gap: 320 wide without
        // padding, cells of 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps an exact fit
        // from rounding down to 2.
        return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    void SetCells(int axis)
    {
        int n = RectChildren.Count;
        if (n == 0) return;
        var size = RectTransform.Size;
        int columns;
        if (constraint == GridConstraint.FixedColumnCount) columns = constraintCount;
        else if (constraint == GridConstraint.FixedRowCount) columns = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
        else columns = ColumnsThatFit();
        // No more columns than children, so that alignment works on the cells in use: 2 children
        // with 5 fixed columns are aligned as a block of 2.
        columns = Math.Clamp(columns, 1, n);
        int rows = (int)MathF.Ceiling(n / (float)columns - 0.001f);
        if (constraint == GridConstraint.Flexible && cellSize.Y + spacing.Y > 0)
        {
            int fitRows = Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
            // Limits only the block height used for alignment. Children in later rows are still
            // placed, running on past the rows that fit.
            rows = Math.Clamp(fitRows, 1, rows);
        }
        var required = new Vector2(columns * cellSize.X + (columns - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        float start = axis == 0 ? GetStartOffset(0, required.X) : GetStartOffset(1, required.Y);
        for (int i = 0; i < n; i++)
        {
            int x = i % columns, y = i / columns;
            if (axis == 0) SetChildAlongAxis(RectChildren[i], 0, start + (cellSize.X + spacing.X) * x, cellSize.X);
            else SetChildAlongAxis(RectChildren[i], 1, start + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }
}

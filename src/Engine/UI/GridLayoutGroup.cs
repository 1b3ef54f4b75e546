/*
 * Places children in a grid of equal cells whose column and row counts come from a fixed
 * constraint or from the room available. The two Calculate methods publish the size the grid asks
 * for, and the two Set methods then write the children's rectangles. The order matters: the
 * flexible row count reads the width already given to the group, and the final pass places
 * children on both axes once the height is known too. All four passes work on the same
 * RectChildren list.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Children in cells of one size, row by row (or column by column).</summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Stays at 1 or more because the setter clamps it, so the row and column calculations can
    /// divide by it.
    /// </summary>
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set { field = value; MarkLayoutChanged(); } } = new(100, 100);
    public Vector2 Spacing { get; set { field = value; MarkLayoutChanged(); } }
    public GridCorner StartCorner { get; set { field = value; MarkLayoutChanged(); } } = GridCorner.UpperLeft;
    public GridAxis StartAxis { get; set { field = value; MarkLayoutChanged(); } } = GridAxis.Horizontal;
    public GridConstraint Constraint { get; set { field = value; MarkLayoutChanged(); } } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => _constraintCount;
        set { _constraintCount = Math.Max(1, value); MarkLayoutChanged(); }
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        var count = RectChildren.Count;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // The 0.001 keeps a quotient that rounding left just above a whole number from
                // adding a column: 6 children in 2 rows give 2.999, so 3 columns, and 7 give
                // 3.499, so 4.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children have a root of about 3.16, so 4
                // columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Each column brings one spacing and the last is taken off again: 3 columns of 100 with
        // spacing 10 and no padding ask for 320. The -1 gives no opinion on flexible width.
        SetLayoutInputForAxis(
            Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int minRows;
        var count = RectChildren.Count;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                var width = RectTransform.Size.X;
                // Adding one spacing to the width makes up for the gap the last column lacks:
                // width 320, cells of 100 and spacing 10 give 330 / 110, so 3 columns. The 0.001
                // keeps an exact fit from losing a column to rounding.
                var columns = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                minRows = (int)MathF.Ceiling(count / (float)columns);
                break;
        }
        var space = Padding.Vertical + (CellSize.Y + Spacing.Y) * minRows - Spacing.Y;
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Widths first: every cell gets the cell width; places follow with the heights.
        foreach (var child in RectChildren) SetChildAlongAxis(child, 0, child.AnchoredPosition.X - child.Size.X * child.Pivot.X, CellSize.X);
    }

    /// <summary>
    /// Horizontal places are set here as well, because a grid that fills column by column needs the
    /// height before it knows which column a child falls in.
    /// </summary>
    public override void SetLayoutVertical()
    {
        var size = RectTransform.Size;
        var count = RectChildren.Count;
        int cellCountX, cellCountY;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            cellCountX = _constraintCount;
            // Whole-number division rounded up: 7 children in 3 columns take 2 full rows and 1
            // partial one.
            cellCountY = count > cellCountX ? count / cellCountX + (count % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            cellCountX = count > cellCountY ? count / cellCountY + (count % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A step of zero or less cannot be divided by, so the axis counts as unlimited and is
            // cut down to the children's number below.
            cellCountX = CellSize.X + Spacing.X <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            cellCountY = CellSize.Y + Spacing.Y <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        }

        // Reads the corner's numeric value as two flags, the remainder flipping columns and the
        // quotient flipping rows, so this depends on the order of the GridCorner values.
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        int cellsPerMainAxis, actualX, actualY;
        if (StartAxis == GridAxis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Counts only columns in use, so 2 children in a grid with room for 5 are aligned as a
            // block 2 wide.
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellCountY, 1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellCountX, 1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis));
        }
        actualY = Math.Max(1, actualY);
        actualX = Math.Max(1, actualX);

        var required = new Vector2(actualX * CellSize.X + (actualX - 1) * Spacing.X, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal) { x = i % cellsPerMainAxis; y = i / cellsPerMainAxis; }
            else { x = i / cellsPerMainAxis; y = i % cellsPerMainAxis; }
            // Mirrors within the used block, so with 3 columns in use the first child goes to
            // column 2 instead of 0.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, start.X + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, start.Y + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}

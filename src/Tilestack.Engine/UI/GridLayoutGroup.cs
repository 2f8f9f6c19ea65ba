/*
 * Arranges a rect transform's children in equal cells and reports the size such a grid needs.
 * Arrange and PreferredSize both take their columns and rows from Shape, so measuring and placing
 * agree for the same rect size. CanvasLayout applies size fitters before it arranges groups, so
 * Arrange aligns the block within the fitted size.
 */
using System.Numerics;

namespace Tilestack.Engine.UI;

/// <summary>Places children in cells of one size, row by row (or column by column) from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Horizontal fills each row before the next; vertical fills each column first.</summary>
    public Axis StartAxis { get; set; } = Axis.Horizontal;

    private static int CountChildren(RectTransform rect)
    {
        var count = 0;
        for (var i = 0; i < rect.ChildCount; i++)
            if (LayoutUtility.TakesPart(rect.GetChild(i))) count++;
        return count;
    }

    private (int Columns, int Rows) Shape(RectTransform rect, int count)
    {
        if (count == 0) return (0, 0);
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up: 7 children in 3 rows give (7 + 3 - 1) / 3 = 3 columns.
                columns = (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount);
                break;
            default:
                var width = rect.Size.X - Padding.Horizontal;
                // A row has one gap fewer than cells, so one spacing is added to the width before
                // dividing: width 320, cells of 100 and spacing 10 give 330 / 110 = 3. The 0.001
                // keeps float rounding from losing a column that fits exactly.
                columns = Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }
        // Unused columns would widen the block and shift its alignment.
        columns = Math.Min(columns, count);
        var rows = (count + columns - 1) / columns;
        // Column-first filling needs the fixed row count itself. For 4 children and 3 rows, the
        // steps above give 2 columns and only 2 rows; this gives 3 rows and 2 columns.
        if (StartAxis == Axis.Vertical && Constraint == GridConstraint.FixedRowCount)
        {
            rows = Math.Min(Math.Max(1, ConstraintCount), count);
            columns = (count + rows - 1) / rows;
        }
        return (columns, rows);
    }

    internal override float PreferredSize(RectTransform rect, Axis axis)
    {
        // Without a fixed count the columns follow the rect's current width, so the preferred size
        // depends on the size it already has.
        var (columns, rows) = Shape(rect, CountChildren(rect));
        return axis == Axis.Horizontal
            ? Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X
            : Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    internal override void Arrange(RectTransform rect)
    {
        var count = CountChildren(rect);
        var (columns, rows) = Shape(rect, count);
        if (count == 0) return;
        var size = rect.Size;
        var blockWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        var blockHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var share = AlignmentShare;
        // The alignment share splits the free space, which is negative when the block is larger
        // than the padded area, so the block can then overhang.
        var left = Padding.Left + (size.X - Padding.Horizontal - blockWidth) * share.X;
        var top = Padding.Top + (size.Y - Padding.Vertical - blockHeight) * share.Y;
        var n = 0;
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (!LayoutUtility.TakesPart(rect.GetChild(i))) continue;
            // For n = 5, three columns filled row by row give column 2, row 1; three rows filled
            // column by column give column 1, row 2.
            var column = StartAxis == Axis.Horizontal ? n % columns : n / rows;
            var row = StartAxis == Axis.Horizontal ? n / columns : n % rows;
            Place(rect, (RectTransform)rect.GetChild(i), left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
            n++;
        }
    }
}

/*
 * Turns a child count into rows and columns, reports the room they need, then sizes and places the
 * children. The passes depend on each other in order: the horizontal input pass fills
 * RectChildren, which the other three read, and a flexible grid derives its row count from the
 * group's current width, so that width must be set before the vertical input pass. Span and
 * FittingCount are opposite views of the same sum, cells plus the spacing between them.
 */
using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// Places its children in cells of one size. The column count comes from the constraint, or from the
/// width when flexible; the block of cells is aligned by the child alignment inside the padding.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => _constraintCount;
        // Zero and negative counts become 1, so the divisions and remainders that use the count
        // have a positive divisor.
        set => _constraintCount = System.Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        // Collects the children to lay out, so it must come before the counts below.
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(RectChildren.Count, _constraintCount);
                break;
            default:
                minColumns = 1;
                // Aims for a roughly square block: 10 children prefer 4 columns, while the minimum
                // stays at one.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(RectChildren.Count));
                break;
        }
        SetLayoutInputForAxis(Span(0, minColumns), Span(0, preferredColumns), -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(RectChildren.Count, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(RectChildren.Count, FittingCount(0)),
        };
        // Height is reported as both minimum and preferred, so a parent group sees no range to
        // shrink it within; the -1 leaves flexibility to other elements.
        var height = Span(1, rows);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    // Sizes are set in the horizontal pass; positions of both axes in the vertical one, once the group's height is known.
    public override void SetLayoutHorizontal()
    {
        foreach (var child in RectChildren)
        {
            RectEdit.SetAnchors(child, Vector2.UnitY, Vector2.UnitY);
            RectEdit.SetSizeDelta(child, CellSize);
        }
    }

    public override void SetLayoutVertical()
    {
        var count = RectChildren.Count;
        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = FittingCount(0);
                rows = FittingCount(1);
                break;
        }
        int perLine, usedColumns, usedRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            perLine = columns;
            // Limits the block to the cells really filled, so alignment centres visible content: 2
            // children in 5 columns count as 2 columns wide.
            usedColumns = System.Math.Clamp(columns, 1, System.Math.Max(1, count));
            usedRows = System.Math.Clamp(rows, 1, System.Math.Max(1, CeilDiv(count, perLine)));
        }
        else
        {
            perLine = rows;
            usedRows = System.Math.Clamp(rows, 1, System.Math.Max(1, count));
            usedColumns = System.Math.Clamp(columns, 1, System.Math.Max(1, CeilDiv(count, perLine)));
        }
        var startX = GetStartOffset(0, usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X);
        var startY = GetStartOffset(1, usedRows * CellSize.Y + (usedRows - 1) * Spacing.Y);
        var fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < count; i++)
        {
            // The remainder steps along a line and the quotient picks the line. With 3 columns
            // filled horizontally, child 4 lands at x 1, y 1.
            var x = StartAxis == GridAxis.Horizontal ? i % perLine : i / perLine;
            var y = StartAxis == GridAxis.Horizontal ? i / perLine : i % perLine;
            // Mirrors within the used block: with 3 used columns, x 0 becomes 2.
            if (fromRight) x = usedColumns - 1 - x;
            if (fromBottom) y = usedRows - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    /// <summary>
    /// Spacing lies only between cells, so one is taken off: 3 cells of 100 with spacing 10 span
    /// 320 plus padding.
    /// </summary>
    private float Span(int axis, int cells) =>
        PaddingOn(axis) + (RectEdit.Get(CellSize, axis) + RectEdit.Get(Spacing, axis)) * cells - RectEdit.Get(Spacing, axis);

    // How many cells fit across the group's current size on an axis (at least one).
    private int FittingCount(int axis)
    {
        var step = RectEdit.Get(CellSize, axis) + RectEdit.Get(Spacing, axis);
        if (step <= 0) return int.MaxValue;
        // One extra spacing balances the last cell having none after it: 320 of room with cells of
        // 100 and spacing 10 gives 330 / 110, so 3. The small addend keeps rounding from losing a
        // cell that fits exactly.
        var room = RectEdit.Get(Node.Size, axis) - PaddingOn(axis) + RectEdit.Get(Spacing, axis) + 0.001f;
        return System.Math.Max(1, (int)MathF.Floor(room / step));
    }

    /// <summary>
    /// Rounds up so a partly filled line counts: 7 children in lines of 3 give 3 lines.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}

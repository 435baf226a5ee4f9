/*
 * Reports how much room a grid of equal cells wants, then sizes and places the children in it. The
 * rebuilder calls the four pass methods in order: input widths, set widths, input heights, set
 * heights. The flexible row count depends on that order, since it is worked out from the width the
 * group has been given. Positions for both axes are written in the last pass, when width and
 * height are both known. Subclasses can shift single lines by overriding LineStart.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places its children in cells of one size, filling rows (start axis horizontal) or columns from the start corner.
/// The block of cells is aligned in the group by the child alignment.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _startCorner = GridCorner.UpperLeft;
    private Axis _startAxis = Axis.Horizontal;
    private GridConstraint _constraint = GridConstraint.Flexible;
    /// <summary>
    /// Read only when the constraint fixes the columns or rows; a flexible grid ignores it.
    /// </summary>
    private int _constraintCount = 2;

    public Vector2 cellSize
    {
        get => _cellSize;
        set => UiChange.Set(this, ref _cellSize, value, layout: true);
    }

    public Vector2 spacing
    {
        get => _spacing;
        set => UiChange.Set(this, ref _spacing, value, layout: true);
    }

    public GridCorner startCorner
    {
        get => _startCorner;
        set => UiChange.Set(this, ref _startCorner, value, layout: true);
    }

    public Axis startAxis
    {
        get => _startAxis;
        set => UiChange.Set(this, ref _startAxis, value, layout: true);
    }

    public GridConstraint constraint
    {
        get => _constraint;
        set => UiChange.Set(this, ref _constraint, value, layout: true);
    }

    public int constraintCount
    {
        get => _constraintCount;
        set => UiChange.Set(this, ref _constraintCount, value, layout: true);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        var count = Children().Count;
        // The group's width is not settled yet in this pass, so a flexible grid asks for a roughly
        // square block instead of counting what fits: 10 children give ceil(3.16) = 4 columns.
        var columns = constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => CeilDiv(count, constraintCount),
            _ => (int)Math.Ceiling(Math.Sqrt(count)),
        };
        // A flexible grid can wrap down to a single column, so its minimum is one cell wide; a
        // fixed count cannot shrink, and its minimum equals its preferred width.
        minSize.X = padding.Horizontal + Span(constraint == GridConstraint.Flexible ? 1 : columns, cellSize.X, spacing.X);
        preferredSize.X = padding.Horizontal + Span(columns, cellSize.X, spacing.X);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = Children().Count;
        // Widths are set by now, so a flexible grid counts the columns that really fit and derives
        // its rows from them.
        var rows = constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, constraintCount),
            GridConstraint.FixedRowCount => constraintCount,
            _ => CeilDiv(count, FittingCount(Axis.Horizontal)),
        };
        minSize.Y = preferredSize.Y = padding.Vertical + Span(rows, cellSize.Y, spacing.Y);
    }

    public override void SetLayoutHorizontal()
    {
        // Only anchors and sizes are written here. Positions wait for the vertical pass, because
        // filling by columns needs the group's height to know how many cells go in a line.
        foreach (var child in Children())
        {
            child.anchorMin = child.anchorMax = new Vector2(0, 1);
            child.sizeDelta = cellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        var children = Children();
        var (columns, rows) = CellCounts(children.Count);
        // Trims the grid to the cells the children occupy, so alignment works on the visible
        // block: 2 children in a row with room for 5 are aligned as a block 2 wide. The lower
        // bound of 1 keeps the counts valid for an empty group.
        var (usedColumns, usedRows) = startAxis == Axis.Horizontal
            ? (Math.Clamp(columns, 1, Math.Max(1, children.Count)), Math.Clamp(rows, 1, Math.Max(1, CeilDiv(children.Count, columns))))
            : (Math.Clamp(columns, 1, Math.Max(1, CeilDiv(children.Count, rows))), Math.Clamp(rows, 1, Math.Max(1, children.Count)));
        var perLine = startAxis == Axis.Horizontal ? columns : rows;
        var start = Vector2.Zero;
        for (var i = 0; i < children.Count; i++)
        {
            var (line, place) = (i / perLine, i % perLine);
            if (place == 0)
            {
                var cellsInLine = line == children.Count / perLine ? children.Count - line * perLine : perLine;
                start = LineStart(cellsInLine, usedColumns, usedRows);
            }
            var (x, y) = startAxis == Axis.Horizontal ? (place, line) : (line, place);
            if (startCorner is GridCorner.UpperRight or GridCorner.LowerRight)
            {
                // Mirrors the column inside the used block, so with 3 used columns the first cell
                // moves from column 0 to column 2. Rows are mirrored the same way below.
                x = usedColumns - 1 - x;
            }
            if (startCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
            {
                y = usedRows - 1 - y;
            }
            SetChildAlongAxis(children[i], Axis.Horizontal, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(children[i], Axis.Vertical, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }

    /// <summary>
    /// Where the cells of a line start (x from the left, y from the top) given the cells in that line and the grid's
    /// columns and rows in use: here the whole block of cells is aligned at once, so every line starts alike.
    /// </summary>
    protected virtual Vector2 LineStart(int cellsInLine, int usedColumns, int usedRows) =>
        new(StartOffset(Axis.Horizontal, Span(usedColumns, cellSize.X, spacing.X)), StartOffset(Axis.Vertical, Span(usedRows, cellSize.Y, spacing.Y)));

    /// <summary>Columns and rows of the grid for <paramref name="count"/> children at the group's current size.</summary>
    public (int Columns, int Rows) CellCounts(int count)
    {
        // An empty group is counted as one child, so the derived counts do not drop to zero.
        count = Math.Max(1, count);
        return constraint switch
        {
            GridConstraint.FixedColumnCount => (constraintCount, CeilDiv(count, constraintCount)),
            GridConstraint.FixedRowCount => (CeilDiv(count, constraintCount), constraintCount),
            _ when startAxis == Axis.Horizontal => (FittingCount(Axis.Horizontal), CeilDiv(count, FittingCount(Axis.Horizontal))),
            _ => (CeilDiv(count, FittingCount(Axis.Vertical)), FittingCount(Axis.Vertical)),
        };
    }

    private int FittingCount(Axis axis)
    {
        var size = RectTransform.Size;
        var (space, cell, gap) = axis == Axis.Horizontal
            ? (size.X - padding.Horizontal, cellSize.X, spacing.X)
            : (size.Y - padding.Vertical, cellSize.Y, spacing.Y);
        // Cells n fit when n * cell + (n - 1) * gap <= space, which rearranges to n <= (space +
        // gap) / (cell + gap). A space of 320 with cells of 100 and gaps of 10 gives 330 / 110 =
        // 3. The added 0.001 stops float rounding from losing a cell that fits exactly, and a
        // space too small for one cell still yields 1.
        return Math.Max(1, (int)MathF.Floor((space + gap + 0.001f) / (cell + gap)));
    }

    /// <summary>The length of <paramref name="cells"/> cells with the gaps between them.</summary>
    protected static float Span(int cells, float cell, float gap) => cells <= 0 ? 0 : cells * cell + (cells - 1) * gap;

    /// <summary>
    /// Integer division rounded up, as in (7 + 3 - 1) / 3 = 3; a divisor of zero or less gives 0
    /// instead of throwing.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}

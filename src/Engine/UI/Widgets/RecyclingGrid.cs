/*
 * Places equal cells by arithmetic on their index, with no stored offsets. On each rebuild
 * RecyclingView calls MeasureContent, which sets the cell size and column count that VisibleRange
 * and Place then use. A new viewport width therefore changes the columns only at the next rebuild.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A recycling grid: cells of one size (that of cell 0) in rows of as many columns as fit the width.</summary>
public sealed class RecyclingGrid : RecyclingView
{
    public Vector2 spacing;

    private Vector2 _cell;
    private int _columns = 1;

    public int Columns => _columns;

    protected override float MeasureContent(IRecyclingDataSource source)
    {
        // An empty grid still needs a non-zero size for the divisions.
        _cell = CellCount > 0 ? source.GetCellSize(this, 0) : Vector2.One;
        var width = ViewportWidth - padding.Horizontal;
        // One spacing is added because the last column has none after it: width 320, cell 100 and
        // spacing 10 give 330 / 110 = 3.
        _columns = Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / (_cell.X + spacing.X)));
        var rows = (CellCount + _columns - 1) / _columns;
        return padding.Vertical + (rows == 0 ? 0 : rows * _cell.Y + (rows - 1) * spacing.Y);
    }

    protected override (int First, int Last) VisibleRange(float top, float bottom)
    {
        var rowHeight = _cell.Y + spacing.Y;
        var firstRow = Math.Max(0, (int)MathF.Floor((top - padding.Top + spacing.Y) / rowHeight));
        var lastRow = Math.Max(firstRow, (int)MathF.Floor((bottom - padding.Top) / rowHeight));
        // With no cells the last index is -1, so nothing is bound.
        return (firstRow * _columns, Math.Min(CellCount - 1, (lastRow + 1) * _columns - 1));
    }

    protected override void Place(RectTransform cell, int index)
    {
        var column = index % _columns;
        var row = index / _columns;
        var used = _columns * _cell.X + (_columns - 1) * spacing.X;
        var left = padding.Left + (ViewportWidth - padding.Horizontal - used) / 2;
        cell.anchorMin = cell.anchorMax = new Vector2(0, 1);
        cell.pivot = new Vector2(0, 1);
        cell.sizeDelta = _cell;
        cell.anchoredPosition = new Vector2(left + column * (_cell.X + spacing.X), -(padding.Top + row * (_cell.Y + spacing.Y)));
    }
}

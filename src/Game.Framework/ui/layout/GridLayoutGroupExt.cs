using System.Numerics;
using Engine.UI;

namespace kolra.ui.layout;

/// <summary>
/// The engine's grid with one difference: each line (row, or column with a vertical start axis) is aligned by its
/// own length, so a last line with fewer cells is aligned by the child alignment (centred, for example) rather than
/// starting under the first cell. A grid whose lines are all full is laid out as the engine's grid lays it out.
/// </summary>
public sealed class GridLayoutGroupExt : GridLayoutGroup
{
    protected override Vector2 LineStart(int cellsInLine, int usedColumns, int usedRows) => startAxis == Axis.Horizontal
        ? new(StartOffset(Axis.Horizontal, Span(cellsInLine, cellSize.X, spacing.X)), StartOffset(Axis.Vertical, Span(usedRows, cellSize.Y, spacing.Y)))
        : new(StartOffset(Axis.Horizontal, Span(usedColumns, cellSize.X, spacing.X)), StartOffset(Axis.Vertical, Span(cellsInLine, cellSize.Y, spacing.Y)));
}

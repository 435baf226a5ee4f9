using System.Numerics;

namespace Engine.UI;

/// <summary>
/// What a recycling list shows: the number of cells, each cell's size (a vertical list reads the height, a grid
/// the size of cell 0 for all) and the cell for an index, bound to that index's data. The source takes cells from
/// <see cref="RecyclingView.DequeueCell"/> so that cells scrolled out of view are reused; anything selected
/// belongs in the data, never in a cell, since a cell shows different rows over time.
/// </summary>
public interface IRecyclingDataSource
{
    int GetCellCount(RecyclingView view);

    Vector2 GetCellSize(RecyclingView view, int index);

    RecyclingCell GetCell(RecyclingView view, int index);
}

using System.Numerics;

namespace Engine.UI;

/// <summary>A vertical recycling list: cells of their own heights, one below the other, full width.</summary>
public sealed class RecyclingList : RecyclingView
{
    public float spacing;

    private float[] _offsets = Array.Empty<float>();
    private float[] _heights = Array.Empty<float>();

    /// <summary>
    /// The content position that puts the start of cell <paramref name="index"/> at <paramref name="viewportOffset"/>
    /// of the viewport's height (0 its top, 0.5 its middle), kept within the content's ends.
    /// </summary>
    public float PositionOf(int index, float viewportOffset)
    {
        if (CellCount == 0)
        {
            return 0;
        }
        var top = _offsets[Math.Clamp(index, 0, CellCount - 1)] - ViewportHeight * viewportOffset;
        return Math.Clamp(top, 0, Math.Max(0, Content.sizeDelta.Y - ViewportHeight));
    }

    /// <summary>Moves the content at once so that cell <paramref name="index"/> starts at <paramref name="viewportOffset"/> of the viewport.</summary>
    public void JumpTo(int index, float viewportOffset)
    {
        Content.anchoredPosition = new Vector2(Content.anchoredPosition.X, PositionOf(index, viewportOffset));
        Refresh();
    }

    protected override float MeasureContent(IRecyclingDataSource source)
    {
        _offsets = new float[CellCount];
        _heights = new float[CellCount];
        var y = padding.Top;
        for (var i = 0; i < CellCount; i++)
        {
            _offsets[i] = y;
            _heights[i] = source.GetCellSize(this, i).Y;
            y += _heights[i] + (i < CellCount - 1 ? spacing : 0);
        }
        return y + padding.Bottom;
    }

    protected override (int First, int Last) VisibleRange(float top, float bottom)
    {
        if (CellCount == 0)
        {
            return (0, -1);
        }
        var first = Array.BinarySearch(_offsets, top);
        first = first >= 0 ? first : Math.Max(0, ~first - 1);
        var last = first;
        while (last + 1 < CellCount && _offsets[last + 1] < bottom)
        {
            last++;
        }
        return (first, last);
    }

    protected override void Place(RectTransform cell, int index)
    {
        cell.anchorMin = new Vector2(0, 1);
        cell.anchorMax = new Vector2(1, 1);
        cell.pivot = new Vector2(0.5f, 1);
        cell.sizeDelta = new Vector2(-padding.Horizontal, _heights[index]);
        cell.anchoredPosition = new Vector2((padding.Left - padding.Right) / 2, -_offsets[index]);
    }
}

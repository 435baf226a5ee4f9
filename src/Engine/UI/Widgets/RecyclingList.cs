using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A recycling list: cells of their own lengths one after another, top to bottom at full width, or with
/// <see cref="horizontal"/> set left to right at full height (in a scroll view that scrolls sideways).
/// </summary>
public sealed class RecyclingList : RecyclingView
{
    public float spacing;
    public bool horizontal;

    private float[] _offsets = Array.Empty<float>();
    private float[] _lengths = Array.Empty<float>();

    public override bool Horizontal => horizontal;

    /// <summary>
    /// The scroll position (<see cref="RecyclingView.ScrollPosition"/>) that puts the start of cell
    /// <paramref name="index"/> at <paramref name="viewportOffset"/> of the viewport's length (0 its start, 0.5 its
    /// middle), kept within the content's ends.
    /// </summary>
    public float PositionOf(int index, float viewportOffset)
    {
        if (CellCount == 0)
        {
            return 0;
        }
        var start = _offsets[Math.Clamp(index, 0, CellCount - 1)] - ViewportLength * viewportOffset;
        var length = Horizontal ? Content.sizeDelta.X : Content.sizeDelta.Y;
        return Math.Clamp(start, 0, Math.Max(0, length - ViewportLength));
    }

    /// <summary>Moves the content at once so that cell <paramref name="index"/> starts at <paramref name="viewportOffset"/> of the viewport.</summary>
    public void JumpTo(int index, float viewportOffset)
    {
        ScrollPosition = PositionOf(index, viewportOffset);
        Refresh();
    }

    protected override float MeasureContent(IRecyclingDataSource source)
    {
        _offsets = new float[CellCount];
        _lengths = new float[CellCount];
        var horizontal = Horizontal;
        var at = horizontal ? padding.Left : padding.Top;
        for (var i = 0; i < CellCount; i++)
        {
            _offsets[i] = at;
            var size = source.GetCellSize(this, i);
            _lengths[i] = horizontal ? size.X : size.Y;
            at += _lengths[i] + (i < CellCount - 1 ? spacing : 0);
        }
        return at + (horizontal ? padding.Right : padding.Bottom);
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
        if (Horizontal)
        {
            cell.anchorMin = Vector2.Zero;
            cell.anchorMax = new Vector2(0, 1);
            cell.pivot = new Vector2(0, 0.5f);
            cell.sizeDelta = new Vector2(_lengths[index], -padding.Vertical);
            cell.anchoredPosition = new Vector2(_offsets[index], (padding.Bottom - padding.Top) / 2);
            return;
        }
        cell.anchorMin = new Vector2(0, 1);
        cell.anchorMax = new Vector2(1, 1);
        cell.pivot = new Vector2(0.5f, 1);
        cell.sizeDelta = new Vector2(-padding.Horizontal, _lengths[index]);
        cell.anchoredPosition = new Vector2((padding.Left - padding.Right) / 2, -_offsets[index]);
    }
}

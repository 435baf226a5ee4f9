namespace Engine.UI;

/// <summary>The enabled root canvases, in drawing order (sorting order, then the order they were enabled).</summary>
public sealed class CanvasList
{
    private readonly List<Canvas> _canvases = new();
    private int _next;

    public int Count => _canvases.Count;

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.registration = _next++;
            _canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Live root canvases, lowest first.</summary>
    public List<Canvas> BottomFirst()
    {
        var result = _canvases.Where(static c => c.IsAlive() && c.IsRoot).ToList();
        result.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.registration.CompareTo(b.registration));
        return result;
    }

    public List<Canvas> TopFirst()
    {
        var result = BottomFirst();
        result.Reverse();
        return result;
    }
}

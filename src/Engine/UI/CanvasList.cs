namespace Engine.UI;

/// <summary>The enabled root canvases, in drawing order (sorting order, then the order they were enabled).</summary>
public sealed class CanvasList
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _ordered = new();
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

    /// <summary>Live root canvases, lowest first, in one list refilled on every call (it holds until the next).</summary>
    public IReadOnlyList<Canvas> BottomFirst()
    {
        _ordered.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsAlive() && canvas.IsRoot)
            {
                _ordered.Add(canvas);
            }
        }
        _ordered.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.registration.CompareTo(b.registration));
        return _ordered;
    }
}

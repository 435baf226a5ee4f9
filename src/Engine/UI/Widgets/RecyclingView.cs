using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scroll view's content filled only with the cells in view (plus none beyond): cells that scroll out wait to be
/// reused for the ones that scroll in. <see cref="ReloadData"/> rebuilds from the data source and goes back to the
/// start (the top, or the left end of a view that lays its cells out sideways).
/// </summary>
public abstract class RecyclingView : Component
{
    public ScrollRect? scrollRect;
    public RectOffset padding = new();

    /// <summary>The indexes that scrolled out during a refresh (kept so scrolling allocates nothing).</summary>
    private readonly List<int> _leaving = new();
    private Cells? _cells;
    private IRecyclingDataSource? _source;

    public IRecyclingDataSource? DataSource
    {
        get => _source;
        set
        {
            _source = value;
            ReloadData();
        }
    }

    public int CellCount { get; private set; }

    /// <summary>Raised with a cell that came into view (its <see cref="RecyclingCell.Index"/> set) or left it (index -1).</summary>
    public event Action<RecyclingCell>? CellVisibilityChanged;

    /// <summary>The cells on screen now, by index.</summary>
    public IReadOnlyDictionary<int, RecyclingCell> ActiveCells => Active;

    /// <summary>Every cell made so far (on screen or waiting for reuse).</summary>
    public int CreatedCells { get; private set; }

    protected RectTransform Content => scrollRect?.content ?? throw new InvalidOperationException($"{Name} needs a scroll view with content.");

    protected float ViewportHeight => scrollRect!.Viewport.Size.Y;

    protected float ViewportWidth => scrollRect!.Viewport.Size.X;

    /// <summary>Whether the cells follow one another left to right rather than top to bottom.</summary>
    public virtual bool Horizontal => false;

    /// <summary>How far the content has scrolled from its start along the view's axis (down, or right when sideways).</summary>
    public float ScrollPosition
    {
        get => Horizontal ? -Content.anchoredPosition.X : Content.anchoredPosition.Y;
        set => Content.anchoredPosition = Horizontal ? new Vector2(-value, Content.anchoredPosition.Y) : new Vector2(Content.anchoredPosition.X, value);
    }

    /// <summary>The viewport's extent along the view's axis.</summary>
    protected float ViewportLength => Horizontal ? ViewportWidth : ViewportHeight;

    /// <summary>Recycles every cell, reads the data again, sizes the content and scrolls back to the start.</summary>
    public void ReloadData() => Rebuild(keepPosition: false);

    /// <summary>
    /// Recycles every cell, reads the cell count and sizes again and shows the cells in view, with the content's start
    /// held where it was (as far as the new content reaches) and any scrolling motion stopped.
    /// </summary>
    public void ResetItems() => Rebuild(keepPosition: true);

    private void Rebuild(bool keepPosition)
    {
        Subscribe();
        foreach (var cell in Active.Values.ToArray())
        {
            Recycle(cell);
        }
        Active.Clear();
        CellCount = _source?.GetCellCount(this) ?? 0;
        var content = Content;
        var start = ScrollPosition;
        var length = _source is null ? 0 : MeasureContent(_source);
        if (Horizontal)
        {
            content.anchorMin = Vector2.Zero;
            content.anchorMax = new Vector2(0, 1);
            content.pivot = new Vector2(0, 0.5f);
            content.sizeDelta = new Vector2(length, 0);
        }
        else
        {
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(0, length);
        }
        if (keepPosition)
        {
            ScrollPosition = Math.Clamp(start, 0, Math.Max(0, length - ViewportLength));
        }
        else
        {
            content.anchoredPosition = Vector2.Zero;
        }
        scrollRect!.StopMovement();
        Refresh();
    }

    /// <summary>A cell made from <paramref name="template"/>: a waiting one when there is one, else a new copy.</summary>
    public T DequeueCell<T>(T template) where T : RecyclingCell
    {
        var key = template.InstanceId;
        if (Pool.TryGetValue(key, out var waiting) && waiting.Count > 0)
        {
            var reused = (T)waiting.Pop();
            reused.SceneObject.SetActive(true);
            return reused;
        }
        var cell = World.Instantiate(template, Content.Transform);
        cell.templateId = key;
        cell.SceneObject.SetActive(true);
        CreatedCells++;
        return cell;
    }

    /// <summary>Shows the cells now in view: binds the new ones, recycles those that left.</summary>
    public void Refresh()
    {
        if (_source is null || scrollRect?.content is null)
        {
            return;
        }
        var top = Math.Max(0, ScrollPosition);
        var (first, last) = VisibleRange(top, top + ViewportLength);
        _leaving.Clear();
        foreach (var index in Active.Keys)
        {
            if (index < first || index > last)
            {
                _leaving.Add(index);
            }
        }
        foreach (var index in _leaving)
        {
            if (Active.Remove(index, out var cell))
            {
                Recycle(cell);
            }
        }
        for (var i = first; i <= last && i < CellCount; i++)
        {
            if (Active.ContainsKey(i))
            {
                continue;
            }
            var cell = _source.GetCell(this, i);
            cell.Index = i;
            Place(cell.RectTransform, i);
            Active[i] = cell;
            CellVisibilityChanged?.Invoke(cell);
        }
    }

    protected internal override void OnDestroy()
    {
        if (_cells is { Subscribed: true } && ReferenceEquals(_cells.Owner, this) && scrollRect.IsAlive())
        {
            scrollRect.ValueChanged -= OnScrolled;
        }
    }

    /// <summary>Works out the cells' places and returns the content's length along the view's axis.</summary>
    protected abstract float MeasureContent(IRecyclingDataSource source);

    /// <summary>The first and last index that show between two distances from the content's start.</summary>
    protected abstract (int First, int Last) VisibleRange(float top, float bottom);

    protected abstract void Place(RectTransform cell, int index);

    /// <summary>This list's cells; a copy made from a template gets its own rather than sharing the template's.</summary>
    private Cells State => _cells is not null && ReferenceEquals(_cells.Owner, this) ? _cells : _cells = new Cells(this);

    private Dictionary<int, RecyclingCell> Active => State.Active;

    private Dictionary<int, Stack<RecyclingCell>> Pool => State.Pool;

    private void Subscribe()
    {
        if (!State.Subscribed && scrollRect is not null)
        {
            scrollRect.ValueChanged += OnScrolled;
            State.Subscribed = true;
        }
    }

    private void OnScrolled(Vector2 position) => Refresh();

    private void Recycle(RecyclingCell cell)
    {
        if (!cell.IsAlive())
        {
            return;
        }
        cell.Index = -1;
        cell.SceneObject.SetActive(false);
        CellVisibilityChanged?.Invoke(cell);
        if (!Pool.TryGetValue(cell.templateId, out var waiting))
        {
            waiting = new Stack<RecyclingCell>();
            Pool[cell.templateId] = waiting;
        }
        waiting.Push(cell);
    }

    private sealed class Cells(RecyclingView owner)
    {
        public RecyclingView Owner { get; } = owner;

        public Dictionary<int, RecyclingCell> Active { get; } = new();

        public Dictionary<int, Stack<RecyclingCell>> Pool { get; } = new();

        public bool Subscribed { get; set; }
    }
}

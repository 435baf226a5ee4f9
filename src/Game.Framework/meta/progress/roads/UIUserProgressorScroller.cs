using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.meta.progress.roads;

/// <summary>
/// A stat progress road of cells that is its own data source: each step is a cell of its own template (or of
/// <see cref="defaultTemplate"/>). The fill bar follows the scroll position, and after cells come into or leave view
/// it is refreshed once on the next frame; the focus jumps with an easing to the middle of the last reached step's
/// cell. Each step's show animation plays the first time this list shows it. It does not follow the player's data:
/// a changed stat shows on the next enable, scroll or change of the cells in view.
/// </summary>
public class UIUserProgressorScroller : UIStatProgressRoad
{
    public UIStatProgress? defaultTemplate;

    private readonly HashSet<int> _animateds = new();
    private bool _refreshPending;
    private bool _subscribed;

    protected override UIStatProgress? DefaultTemplate => defaultTemplate;

    public override void UpdateProgresses()
    {
        base.UpdateProgresses();
        ReadCurrentValue();
    }

    public override RecyclingCell GetCell(RecyclingView view, int index)
    {
        var step = progresses[index];
        var cell = view.DequeueCell(TemplateOf(step));
        cell.SceneObject.SetActive(true);
        cell.SetData(group!, step);
        return cell;
    }

    public override void FocusCurrent(float duration) => ScrollTo(FocusIndex(), 0.5f, duration, Ease.OutSine, () => { });

    /// <summary>Takes the cells in view, in ascending need.</summary>
    public void UpdateVisibleViews()
    {
        UpdateVisibleRange(list is null ? [] : list.ActiveCells.Values.OfType<UIStatProgress>());
        visibleItems.Sort(static (a, b) => a.RequireValue.CompareTo(b.RequireValue));
    }

    /// <summary>Takes the cells in view again, refreshes the fill on the next frame and plays a new step's show animation.</summary>
    public void OnCellViewVisibilityChanged(RecyclingCell cellView)
    {
        UpdateVisibleViews();
        if (!_refreshPending)
        {
            _refreshPending = true;
            StartRoutine(RefreshNextFrame());
        }
        if (cellView.Index >= 0 && cellView is UIStatProgress { Detail: { } step } node && _animateds.Add(step.id))
        {
            node.PlayShowAnimation();
        }
    }

    /// <summary>The scroll view's moves; the position itself is not used.</summary>
    public void OnScroll(Vector2 val)
    {
        if (fillBar is null || _refreshPending)
        {
            return;
        }
        UpdateScroll();
    }

    private IEnumerator RefreshNextFrame()
    {
        yield return null;
        _refreshPending = false;
        OnScroll(Vector2.Zero);
    }

    protected override void Start()
    {
        if (list is null)
        {
            return;
        }
        list.CellVisibilityChanged += OnCellViewVisibilityChanged;
        LoadRoad();
        list.DataSource = this;
        FocusCurrent(0);
    }

    protected override void OnEnable()
    {
        if (list?.scrollRect is { } scroll && !_subscribed)
        {
            scroll.ValueChanged += OnScroll;
            _subscribed = true;
        }
        if (groupDetail is null)
        {
            return;
        }
        ReadCurrentValue();
        UpdateFillBar();
        foreach (var node in visibleItems)
        {
            node.UpdateUI();
        }
        FocusCurrent(0);
    }

    protected override void OnDisable()
    {
        if (_subscribed && list?.scrollRect is { } scroll && scroll.IsAlive())
        {
            scroll.ValueChanged -= OnScroll;
        }
        _subscribed = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (list.IsAlive())
        {
            list!.CellVisibilityChanged -= OnCellViewVisibilityChanged;
        }
    }
}

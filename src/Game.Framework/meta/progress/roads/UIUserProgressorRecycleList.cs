using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.meta.progress.roads;

/// <summary>
/// A stat progress road on view holders: one item per step, each showing its step's node. The fill bar, the cursor
/// and the focus button follow every change of the scroll position; the focus brings the point of the last reached
/// step at <see cref="focusInset"/> of its length along the list to the middle of the view, smoothly. It does not
/// follow the player's data: a changed stat shows on the next enable or scroll.
/// </summary>
public class UIUserProgressorRecycleList : UIStatProgressRoad
{
    public UserProgressorParams parameters = new();
    public UIStatProgress? statProgress;
    public float focusInset = 0.5f;

    private bool _initialized;

    protected override UIStatProgress? DefaultTemplate => statProgress;

    public override RecyclingCell GetCell(RecyclingView view, int index)
    {
        var holder = view.DequeueCell(parameters.itemTemplate ?? throw new InvalidOperationException($"{Name} has no item template."));
        holder.scroller = this;
        holder.SceneObject.SetActive(true);
        holder.SetData(group!, progresses[index]);
        return holder;
    }

    public override void FocusCurrent(float duration)
    {
        if (_initialized)
        {
            ScrollTo(FocusIndex(), focusInset, duration, Ease.OutQuad, OnScrollPositionChanged);
        }
    }

    /// <summary>The nodes of the items in view, in list order.</summary>
    private IEnumerable<UIStatProgress> VisibleNodes() =>
        list is null ? [] : list.ActiveCells.OrderBy(static pair => pair.Key)
            .Select(static pair => ((ProgressDetailViewHolder)pair.Value).UIProgressNode).OfType<UIStatProgress>();

    private void OnScrolled(Vector2 position) => OnScrollPositionChanged();

    private void OnScrollPositionChanged()
    {
        if (fillBar is null)
        {
            return;
        }
        ReadCurrentValue();
        UpdateVisibleRange(VisibleNodes());
        UpdateScroll();
    }

    protected override void Awake()
    {
        base.Awake();
        if (statProgress is not null && statProgress.Transform.Parent is not null)
        {
            statProgress.SceneObject.SetActive(false);
        }
        parameters.itemTemplate?.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        LoadRoad();
        if (!_initialized)
        {
            return;
        }
        ReadCurrentValue();
        UpdateFillBar();
        foreach (var node in VisibleNodes())
        {
            node.UpdateUI();
        }
        FocusCurrent(0);
    }

    protected override void Start()
    {
        LoadRoad();
        if (list is null)
        {
            return;
        }
        list.DataSource = this;
        if (list.scrollRect is { } scroll)
        {
            scroll.ValueChanged += OnScrolled;
        }
        _initialized = true;
        ReadCurrentValue();
        FocusCurrent(0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (list?.scrollRect is { } scroll && scroll.IsAlive())
        {
            scroll.ValueChanged -= OnScrolled;
        }
    }
}

using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata;
using kolra.userdata.stats;

namespace kolra.meta.progress.roads;

/// <summary>
/// What both stat progress road lists share: the road of <see cref="stat"/> loaded once (the linked road in its place
/// when it has one), its steps in ascending need, and a fill bar from the first step up to the player's value, with a
/// cursor at that value and a focus button that shows while the value lies beyond the steps in view. The fill runs
/// through the nodes from their centres (whatever their pivots): the first half of a step's span covers the reached node beyond its centre, the second half the
/// next node up to its centre.
/// </summary>
public abstract class UIStatProgressRoad : Component, IRecyclingDataSource
{
    public const string kNoStat = "The stat progress road has no stat.";
    public const string kUnsupportedFill = "A stat progress road fills horizontally or vertically, not by {0}.";

    public UserStatId stat = new(-1);
    public RecyclingList? list;
    public TextLabel? currentValueText;
    public Image? fillBar;
    public RectTransform? cursor;
    public Button? focusButton;

    protected StatProgressGroup? group;
    protected StatProgressGroupDetail? groupDetail;
    protected List<ProgressDetail> progresses = [];
    protected readonly List<UIStatProgress> visibleItems = [];
    protected int currentValue;
    protected int minValue;
    protected int maxValue;
    protected UIStatProgress? minView;
    protected UIStatProgress? maxView;
    protected float minHalfStepToNext;
    protected float maxHalfStepToNext;

    private Tween? _focus;
    private bool _loadFailed;

    public IReadOnlyList<ProgressDetail> Progresses => progresses;

    /// <summary>The node made for steps without a template of their own.</summary>
    protected abstract UIStatProgress? DefaultTemplate { get; }

    public int GetCellCount(RecyclingView view) => progresses.Count;

    /// <summary>The height of the step's own template, else of the default one; their width in a sideways list.</summary>
    public Vector2 GetCellSize(RecyclingView view, int index)
    {
        var size = TemplateOf(progresses[index]).Rect.sizeDelta;
        return view.Horizontal ? new Vector2(size.X, 0) : new Vector2(0, size.Y);
    }

    public abstract RecyclingCell GetCell(RecyclingView view, int index);

    /// <summary>Loads the road once; a road without a stat raises the argument error and stays empty.</summary>
    public virtual void UpdateProgresses()
    {
        if (groupDetail is not null)
        {
            return;
        }
        if (stat.id == -1)
        {
            throw new ArgumentException(kNoStat, nameof(stat));
        }
        var detail = StatProgressAsset.Ins?.FindGroup(stat.id);
        detail = detail?.LinkedGroup ?? detail;
        if (detail is null)
        {
            return;
        }
        progresses = detail.progresses;
        progresses.Sort(static (a, b) => a.requireValue.CompareTo(b.requireValue));
        group = UserProgress.Ins.FindGroup(detail.id);
        groupDetail = detail;
    }

    /// <summary>Loads the road for the list's own start and enable: a road without a stat is logged once and stays empty.</summary>
    protected void LoadRoad()
    {
        try
        {
            UpdateProgresses();
        }
        catch (ArgumentException error)
        {
            if (!_loadFailed)
            {
                _loadFailed = true;
                Log.Error($"{Name}: {error.Message}");
            }
        }
    }

    /// <summary>Scrolls over <paramref name="duration"/> seconds to the last reached step (the first while none is).</summary>
    public abstract void FocusCurrent(float duration);

    /// <summary>Fills the bar to the current value through the steps in view, labels it and puts the cursor on it.</summary>
    public void UpdateFillBar()
    {
        if (fillBar is null)
        {
            return;
        }
        visibleItems.Sort(static (a, b) => a.RequireValue.CompareTo(b.RequireValue));
        var deltaIndex = visibleItems.FindLastIndex(node => node.RequireValue <= currentValue);
        if (deltaIndex < 0)
        {
            deltaIndex = visibleItems.FindIndex(node => node.RequireValue > currentValue);
        }
        if (deltaIndex < 0)
        {
            return;
        }
        var delta = visibleItems[deltaIndex];
        var current = deltaIndex + 1 < visibleItems.Count ? visibleItems[deltaIndex + 1] : null;
        var offset = UpdateLocalPosition(delta, current, currentValue - delta.RequireValue);
        var bar = fillBar.RectTransform;
        var screen = delta.Rect.LocalToScreenPoint(delta.Rect.rect.Center + offset);
        if (!bar.ScreenPointToLocalPoint(screen, out var local))
        {
            return;
        }
        var size = bar.Size;
        fillBar.fillAmount = GetFillPos(local) / (fillBar.fillMethod == FillMethod.Vertical ? size.Y : size.X);
        if (currentValueText is not null)
        {
            currentValueText.text = currentValue.ToString(CultureInfo.InvariantCulture);
        }
        if (cursor is not null)
        {
            cursor.SceneObject.SetActive(true);
            var at = cursor.anchoredPosition;
            cursor.anchoredPosition = fillBar.fillMethod == FillMethod.Vertical ? new Vector2(at.X, local.Y) : new Vector2(local.X, at.Y);
        }
    }

    /// <summary>The fill's end from the centre of <paramref name="delta"/>, <paramref name="next"/> past its need.</summary>
    public Vector2 UpdateLocalPosition(UIStatProgress delta, UIStatProgress? current, float next) =>
        LocalOffset(FillOf(fillBar), delta.Detail?.StepToNext ?? 0, delta.Rect.Size, current?.Rect.Size, next);

    /// <summary>How far along the fill bar a point of its own space lies, from the fill's origin.</summary>
    public float GetFillPos(Vector2 localPoint)
    {
        var bar = fillBar ?? throw new InvalidOperationException($"{Name} has no fill bar.");
        return FillPosition(FillOf(bar), bar.RectTransform.Size, bar.RectTransform.pivot, localPoint);
    }

    /// <summary>
    /// The fill's end from the centre of the reached node, <paramref name="next"/> of a <paramref name="step"/> past its
    /// need: the first half of the span crosses the reached node's far half, the second the next node's near half (the
    /// reached node's size when there is no next one). Mirrored for a fill from the right or the top; (0, 0) on a last step.
    /// </summary>
    public static Vector2 LocalOffset(BarFill fill, float step, Vector2 deltaSize, Vector2? currentSize, float next)
    {
        if (step == 0)
        {
            return Vector2.Zero;
        }
        var half = step * 0.5f;
        var a = Math.Min(half, next);
        var b = Math.Max(0, next - half);
        var other = currentSize ?? deltaSize;
        var sign = fill.Origin == 0 ? 1 : -1;
        return RequireLinear(fill.Method) == FillMethod.Vertical
            ? new Vector2(0, sign * (deltaSize.Y * a + other.Y * b) / step)
            : new Vector2(sign * (deltaSize.X * a + other.X * b) / step, 0);
    }

    /// <summary>
    /// The distance of a point of the bar's own space (pivot at the origin) from the edge the bar fills from: the left
    /// or bottom edge for origin 0, the right or top edge otherwise.
    /// </summary>
    public static float FillPosition(BarFill fill, Vector2 size, Vector2 pivot, Vector2 point) => RequireLinear(fill.Method) switch
    {
        FillMethod.Vertical => fill.Origin == 0 ? point.Y + size.Y * pivot.Y : size.Y * (1 - pivot.Y) - point.Y,
        _ => fill.Origin == 0 ? point.X + size.X * pivot.X : size.X * (1 - pivot.X) - point.X,
    };

    /// <summary>The index of the last reached step, or of the first while none is reached.</summary>
    protected int FocusIndex() => Math.Max(0, progresses.FindLastIndex(step => step.requireValue <= currentValue));

    protected void ReadCurrentValue()
    {
        if (groupDetail is not null)
        {
            currentValue = UserData.Stat(groupDetail.statId).AsInt;
        }
    }

    /// <summary>
    /// Takes the nodes in view, in list order: the min item has the lowest need, the max item is the last one whose
    /// need passed the running bound (a need plus its step to the next), which then becomes that item's bound.
    /// </summary>
    protected void UpdateVisibleRange(IEnumerable<UIStatProgress> nodes)
    {
        visibleItems.Clear();
        var bound = 0;
        var minimum = int.MaxValue;
        UIStatProgress? minItem = null;
        UIStatProgress? maxItem = null;
        foreach (var node in nodes)
        {
            var r = node.RequireValue;
            if (r > bound)
            {
                bound = r + (int)(node.Detail?.StepToNext ?? 0);
                maxItem = node;
            }
            if (r < minimum)
            {
                minimum = r;
                minItem = node;
            }
            visibleItems.Add(node);
        }
        (minValue, maxValue) = (minimum, bound);
        if (minItem is not null && !ReferenceEquals(minItem, minView))
        {
            minView = minItem;
            minHalfStepToNext = (minItem.Detail?.StepToNext ?? 0) * 0.5f;
        }
        if (maxItem is not null && !ReferenceEquals(maxItem, maxView))
        {
            maxView = maxItem;
            maxHalfStepToNext = (maxItem.Detail?.StepToNext ?? 0) * 0.5f;
        }
    }

    /// <summary>An empty bar below the steps in view, a full one above them, the fill through them otherwise.</summary>
    protected void UpdateScroll()
    {
        if (fillBar is null)
        {
            return;
        }
        var beyond = currentValue < minValue - minHalfStepToNext ? 0f : currentValue > maxValue + maxHalfStepToNext ? 1f : (float?)null;
        if (beyond is { } amount)
        {
            fillBar.fillAmount = amount;
            cursor?.SceneObject.SetActive(false);
        }
        else
        {
            UpdateFillBar();
        }
        focusButton?.SceneObject.SetActive(beyond is not null);
    }

    /// <summary>
    /// Moves the list's content over <paramref name="duration"/> seconds so that <paramref name="index"/>'s point at
    /// <paramref name="inset"/> of its length along the list lies at the view's middle.
    /// </summary>
    protected void ScrollTo(int index, float inset, float duration, Ease ease, Action onMoved)
    {
        if (list?.scrollRect is not { content: not null } scroll || progresses.Count == 0)
        {
            return;
        }
        var (cell, view) = list.Horizontal
            ? (GetCellSize(list, index).X, scroll.Viewport.Size.X)
            : (GetCellSize(list, index).Y, scroll.Viewport.Size.Y);
        var target = list.PositionOf(index, 0.5f - inset * cell / Math.Max(1, view));
        _focus?.Kill();
        _focus = Tweens.Float(list.ScrollPosition, target, Math.Max(duration, 0), position =>
        {
            list.ScrollPosition = position;
            list.Refresh();
            onMoved();
        }).SetEase(ease).SetTarget(this);
        if (duration <= 0)
        {
            _focus.Complete();
        }
    }

    protected UIStatProgress TemplateOf(ProgressDetail step) =>
        step.customTemplate?.GetComponent<UIStatProgress>() ?? DefaultTemplate ?? throw new InvalidOperationException($"{Name} has no step template.");

    /// <summary>Shows the focus button hidden and makes it scroll back to the current step.</summary>
    protected override void Awake()
    {
        if (focusButton is not null)
        {
            focusButton.SceneObject.SetActive(false);
            focusButton.Clicked += () => FocusCurrent(0.5f);
        }
    }

    protected override void OnDestroy() => _focus?.Kill();

    private static BarFill FillOf(Image? bar) => bar is null ? new BarFill(FillMethod.Horizontal, 0) : new BarFill(bar.fillMethod, bar.fillOrigin);

    private static FillMethod RequireLinear(FillMethod method) => method is FillMethod.Horizontal or FillMethod.Vertical
        ? method
        : throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, kUnsupportedFill, method), nameof(method));
}

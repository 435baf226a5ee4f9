using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.campaign;

/// <summary>
/// The campaign list: one tall cell per configured campaign on the UI kit's recycling list, each from its campaign's
/// cell template. It scrolls to the current campaign, its last unlocked map placed by <see cref="CellOffset"/>; the
/// cell nearest the middle of the view is the focused campaign, and the focus button, shown while the focused
/// campaign is not the current one, scrolls back to it.
/// </summary>
public sealed class UICampaignScroller : Component, IRecyclingDataSource
{
    public const float kFocusDuration = 0.5f;

    public RecyclingList? list;
    public Button? focusButton;
    public float insetMin = 0.2f;
    public float insetMax = 0.8f;

    /// <summary>The cell template of each campaign, by campaign id.</summary>
    public Dictionary<int, UICampaign> templates = [];

    private Tweener? _scroll;
    private bool _setUp;

    public event Action<UICampaign> onVisibilityChanged = static _ => { };
    public event Action<UICampaign> onFocusViewChanged = static _ => { };

    public UICampaign? FocusedCell { get; private set; }

    private static List<CampaignConfig> Campaigns => GameCampaignConfig.Ins?.campaigns ?? [];

    protected override void Awake()
    {
        if (focusButton is not null)
        {
            focusButton.SceneObject.SetActive(false);
            focusButton.Clicked += () => JumpToCurrent(kFocusDuration);
        }
    }

    protected override void Start()
    {
        var view = Require();
        view.DataSource = this;
        view.CellVisibilityChanged += cell =>
        {
            if (cell is UICampaign campaign && cell.SceneObject.ActiveSelf)
            {
                onVisibilityChanged(campaign);
            }
        };
        view.ReloadData();
        _setUp = true;
        JumpToCurrent(0);
    }

    protected override void OnEnable()
    {
        if (list?.scrollRect is { } scroll)
        {
            scroll.ValueChanged += OnScrolled;
        }
        if (_setUp)
        {
            JumpToCurrent(0);
        }
    }

    protected override void OnDisable()
    {
        if (list?.scrollRect is { } scroll)
        {
            scroll.ValueChanged -= OnScrolled;
        }
        _scroll?.Kill();
    }

    public int GetCellCount(RecyclingView view) => Campaigns.Count;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, Campaigns[index].uiTemplateHeight);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var cell = view.DequeueCell(templates[Campaigns[index].id]);
        cell.SceneObject.SetActive(true);
        return cell;
    }

    /// <summary>The place of the map in its cell: <see cref="insetMin"/> + (<see cref="insetMax"/> − <see cref="insetMin"/>) × (1 − j / n).</summary>
    public float CellOffset(int j, int n) => insetMin + (insetMax - insetMin) * (1 - (float)j / n);

    /// <summary>
    /// Scrolls, eased out along a sine over the seconds, so that the current campaign's cell sits at the middle of the
    /// view at the place of its last unlocked map.
    /// </summary>
    public void JumpToCurrent(float duration)
    {
        var view = Require();
        var progress = UserCampaign.Ins;
        var index = Campaigns.FindIndex(campaign => campaign.id == progress.currentCampaignId);
        if (index < 0 || view.scrollRect is not { content: { } content } scroll)
        {
            return;
        }
        var maps = GameCampaignConfig.Ins!.FindMaps(progress.currentCampaignId);
        var last = progress.FindMaps(progress.currentCampaignId).LastOrDefault();
        var j = last is null ? 0 : maps.FindIndex(map => map.id == last.id);
        var offset = CellOffset(j, Math.Max(1, maps.Count));
        var top = view.padding.Top + Campaigns.Take(index).Sum(campaign => campaign.uiTemplateHeight + view.spacing);
        var viewport = scroll.Viewport.Size.Y;
        var target = Math.Clamp(top + Campaigns[index].uiTemplateHeight * offset - viewport * 0.5f, 0, Math.Max(0, content.sizeDelta.Y - viewport));
        _scroll?.Kill();
        if (duration <= 0)
        {
            SetPosition(target);
            return;
        }
        _scroll = Tweens.Float(() => content.anchoredPosition.Y, SetPosition, target, duration);
        _scroll.SetEase(Ease.OutSine);
    }

    private void SetPosition(float y)
    {
        var view = Require();
        var content = view.scrollRect!.content!;
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);
        view.Refresh();
        OnScrolled(default);
    }

    /// <summary>The active cell whose middle lies nearest the middle of the view becomes the focused cell.</summary>
    private void OnScrolled(Vector2 _)
    {
        var view = Require();
        if (view.scrollRect is not { } scroll)
        {
            return;
        }
        var middle = scroll.Viewport.ScreenRect.Center.Y;
        UICampaign? nearest = null;
        var bound = 1000f;
        foreach (var cell in view.ActiveCells.Values.OfType<UICampaign>())
        {
            var distance = Math.Abs(cell.RectTransform.ScreenRect.Center.Y - middle);
            if (distance < bound)
            {
                (nearest, bound) = (cell, distance);
            }
        }
        if (nearest is null || nearest == FocusedCell)
        {
            return;
        }
        FocusedCell = nearest;
        focusButton?.SceneObject.SetActive(nearest.campaign != UserCampaign.Ins.currentCampaignId);
        onFocusViewChanged(nearest);
    }

    private RecyclingList Require() => list ?? throw new InvalidOperationException("The campaign list has no recycling list.");
}

using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.arena;

/// <summary>
/// The battle pass track as a list of cells that is its own data source: one level cell per level of the arena asset,
/// then the final cell. Every change of the pass reloads the cells and jumps at once so that the level in progress
/// (or the final cell once every level is completed) starts at the middle of the view. Each level's show animation
/// plays the first time this list shows its cell.
/// </summary>
public class UIBattlePassScroller : Component, IRecyclingDataSource, IScopeObserver
{
    public RecyclingList? list;
    public UIBattlePassCell? cellTemplate;
    public UIBattlePassFinalCell? finalCell;

    private readonly HashSet<int> _animateds = new();
    private List<BattlePassLevel> _levels = [];

    public int GetCellCount(RecyclingView view) => _levels.Count + 1;

    public Vector2 GetCellSize(RecyclingView view, int index) =>
        new(0, (index < _levels.Count ? CellTemplate.RectTransform : FinalTemplate.RectTransform).sizeDelta.Y);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var (cell, level) = index < _levels.Count
            ? ((RecyclingCell)view.DequeueCell(CellTemplate), _levels[index])
            : (view.DequeueCell(FinalTemplate), ArenaAsset.Ins!.finalLevel);
        cell.SceneObject.SetActive(true);
        ((IBattlePassCellView)cell).SetData(level);
        return cell;
    }

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (list is null)
        {
            return;
        }
        _levels = BattlePassTrack.Levels;
        list.ReloadData();
        list.JumpTo(BattlePassTrack.FocusIndex, 0.5f);
    }

    /// <summary>Plays a cell's show animation when it comes into view showing a level this list has not animated yet.</summary>
    public void OnCellViewVisibilityChanged(RecyclingCell cellView)
    {
        if (cellView.Index >= 0 && cellView is IBattlePassCellView { BattlePassLevel: { } level } view && _animateds.Add(level.level))
        {
            view.PlayShowAnimation();
        }
    }

    private UIBattlePassCell CellTemplate => cellTemplate ?? throw new InvalidOperationException($"{Name} has no level cell template.");

    private UIBattlePassFinalCell FinalTemplate => finalCell ?? throw new InvalidOperationException($"{Name} has no final cell template.");

    protected override void Start()
    {
        cellTemplate?.SceneObject.SetActive(false);
        finalCell?.SceneObject.SetActive(false);
        if (list is null)
        {
            return;
        }
        list.DataSource = this;
        list.CellVisibilityChanged += OnCellViewVisibilityChanged;
        UserArena.Ins.Subscribe(this);
    }

    protected override void OnDestroy()
    {
        if (list.IsAlive())
        {
            list!.CellVisibilityChanged -= OnCellViewVisibilityChanged;
        }
        LocalData.Get<UserArena>()?.Unsubscribe(this);
    }
}

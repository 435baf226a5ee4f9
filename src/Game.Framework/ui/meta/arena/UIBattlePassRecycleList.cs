using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.arena;

/// <summary>
/// The battle pass track on the engine's recycling list: one item per level of the arena asset, then the final
/// reward. Every change of the pass resets the items; the track opens with the level in progress (or the final
/// reward once every level is completed) at the middle of the view.
/// </summary>
public class UIBattlePassRecycleList : Component, IRecyclingDataSource, IScopeObserver
{
    public RecyclingList? list;
    public BattlePassViewHolder? itemTemplate;
    public UIBattlePassFinalReward? finalReward;
    public float levelHeight = 120;
    public float finalHeight = 160;

    private Tween? _focus;

    private static List<BattlePassLevel> Levels => BattlePassTrack.Levels;

    public int GetCellCount(RecyclingView view) => Levels.Count + 1;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, index < Levels.Count ? levelHeight : finalHeight);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var holder = view.DequeueCell(itemTemplate ?? throw new InvalidOperationException($"{Name} has no item template."));
        holder.SceneObject.SetActive(true);
        if (index < Levels.Count)
        {
            holder.SetData(Levels[index]);
        }
        else if (ArenaAsset.Ins is { } asset)
        {
            holder.SetFinalReward(finalReward ?? throw new InvalidOperationException($"{Name} has no final reward template."), asset.finalLevel.reward);
        }
        return holder;
    }

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => list?.ResetItems();

    /// <summary>Scrolls over <paramref name="duration"/> seconds until the focus item's top is at the middle of the view.</summary>
    public void FocusCurrent(float duration)
    {
        if (list?.scrollRect is not { content: { } content })
        {
            return;
        }
        var target = list.PositionOf(BattlePassTrack.FocusIndex, 0.5f);
        _focus?.Kill();
        _focus = Tweens.Float(content.anchoredPosition.Y, target, Math.Max(duration, 0), y =>
        {
            content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);
            list.Refresh();
        });
        if (duration <= 0)
        {
            _focus.Complete();
        }
    }

    protected override void Start()
    {
        itemTemplate?.SceneObject.SetActive(false);
        finalReward?.SceneObject.SetActive(false);
        // Subscribing before the list has its data binds the first items only once, so their show animations run.
        UserArena.Ins.Subscribe(this);
        if (list is not null)
        {
            list.DataSource = this;
        }
        FocusCurrent(0);
    }

    protected override void OnDestroy()
    {
        _focus?.Kill();
        LocalData.Get<UserArena>()?.Unsubscribe(this);
    }
}

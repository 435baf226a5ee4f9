using Engine;
using kolra.meta.rewards;
using kolra.ui.lists;

namespace kolra.ui.meta.rewards;

/// <summary>Every entry of a reward, each in one of the <see cref="UIReward"/> children of this object.</summary>
public class UIRewardDetail : Component
{
    public UIListContainer<RewardEntry, UIReward> listContainer = new();

    private List<UIReward>? _uiRewards;

    /// <summary>The reward shown.</summary>
    public RewardDetail? RewardDetail { get; private set; }

    /// <summary>The entry views under this object, hidden ones included, as first looked up.</summary>
    public List<UIReward> UIRewards => _uiRewards ??= new List<UIReward>(SceneObject.GetComponentsInChildren<UIReward>(includeInactive: true));

    public virtual void SetData(RewardDetail detail)
    {
        RewardDetail = detail;
        listContainer.SetList(Transform, detail.Entries);
    }

    /// <summary>Shows the entries, as a reward made of them.</summary>
    public virtual void SetData(List<RewardEntry> entries)
    {
        RewardDetail = new RewardDetail(entries);
        listContainer.SetList(Transform, entries);
    }
}

using Engine;
using kolra.meta.rewards;
using kolra.ui.lists;
using kolra.util;

namespace kolra.ui.meta.rewards;

/// <summary>What a grant gave, each item in one of the <see cref="UIConsumedReward"/> children of this object.</summary>
public class UIConsumedRewards : Component
{
    public UIListContainer<IconItemData, UIConsumedReward> listContainer = new();

    private List<UIConsumedReward>? _uiRewards;

    public IconItemList? RewardResults { get; private set; }

    /// <summary>The item views under this object, hidden ones included, as first looked up.</summary>
    public List<UIConsumedReward> UIRewards => _uiRewards ??= new List<UIConsumedReward>(SceneObject.GetComponentsInChildren<UIConsumedReward>(includeInactive: true));

    public void SetData(IconItemList results)
    {
        RewardResults = results;
        listContainer.SetList(Transform, results.items);
    }
}

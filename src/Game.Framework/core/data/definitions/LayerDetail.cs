using System.Text.Json.Serialization;
using kolra.iap;
using kolra.meta;
using kolra.meta.progress;
using kolra.meta.quests;
using kolra.shop;

namespace kolra.data.definitions;

/// <summary>One tier of live-operations content, reached when its group's stat is at least <see cref="requireValue"/>.</summary>
public class LayerDetail : BaseData
{
    public int groupId;
    public int requireValue;
    public int onlineRewardLinkedLayer = -1;
    public List<OnlineRewardLayer> onlineRewards = new();
    public List<ChestLayer> chests = new();
    public List<QuestGroupLayer> questGroups = new();
    public List<ShopLayer> shops = new();
    public List<IAPPackageGroupLayer> iapPackageGroups = new();

    /// <summary>A layer of the same group whose battle-pass levels the arena uses instead; -1 for this layer's own.</summary>
    public int arenaLinkedLayer = -1;
    public List<BattlePassLevelLayer> battlePassLevels = new();

    [JsonConstructor]
    public LayerDetail()
    {
    }

    public LayerDetail(string name)
        : base(name)
    {
    }
}

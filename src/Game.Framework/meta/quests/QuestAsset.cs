using kolra.data;
using kolra.data.definitions;

namespace kolra.meta.quests;

/// <summary>
/// Every configured quest, grouped under its quest group, and the layer group (a player stat) whose active layer
/// chooses layered quest rewards when <see cref="layerEnabled"/> is set.
/// </summary>
public class QuestAsset : BaseGroupAsset<QuestAsset, QuestDetail, QuestGroupDetail>
{
    public int layerGroupId = -1;
    public bool layerEnabled;

    public List<QuestDetail> Quests => Datas;

    /// <summary>The layer of that id in the quest layer group; none without layering.</summary>
    public LayerDetail? GetLayerById(int layerId) =>
        !layerEnabled || layerGroupId == -1 ? null : LayerAsset.Ins?.FindLayer(layerGroupId, layerId);

    /// <summary>The layer's entry for the group; none without layering, without the layer, or when it lists no such group.</summary>
    public QuestGroupLayer? GetQuestGroupLayer(int layerId, int groupId) =>
        GetLayerById(layerId)?.questGroups.Find(entry => entry.groupId == groupId);

    /// <summary>The layer active now for the quest layer group's stat; none without layering.</summary>
    public LayerDetail? GetActiveLayer() => !layerEnabled || layerGroupId == -1 ? null : LayerHelper.GetActiveLayer(layerGroupId);

    protected override int GetGroupId(QuestDetail data) => data.groupId;
}

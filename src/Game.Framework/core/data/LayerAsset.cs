using kolra.data.definitions;
using kolra.ui;

namespace kolra.data;

/// <summary>Every layer, filed in groups by the stat that selects them.</summary>
public class LayerAsset : BaseGroupAsset<LayerAsset, LayerDetail, LayerGroup>
{
    public const string kMissingStat = "A layer group needs a stat.";

    public List<LayerDetail> Layers => Datas;

    /// <summary>Appends a group made from the stat; a second group for one stat is not refused.</summary>
    public void CreateGroup(StatDefinition? stat) =>
        AddGroup(new LayerGroup(stat ?? throw new NullReferenceException(kMissingStat)));

    /// <summary>Removes the stat's group and its layers.</summary>
    public void DeleteGroup(StatDefinition? stat) => RemoveGroup((stat ?? throw new NullReferenceException(kMissingStat)).id);

    public LayerDetail? FindLayer(int groupId, int layerId) => FindByGroup(groupId).Find(layer => layer.id == layerId);

    /// <summary>The last layer of the group, in authored order, whose threshold the value reaches.</summary>
    public LayerDetail? FindLayerByRequireValue(int groupId, int requireValue) =>
        FindByGroup(groupId).FindLast(layer => layer.requireValue <= requireValue);

    protected override int GetGroupId(LayerDetail data) => data.groupId;
}

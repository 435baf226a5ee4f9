using kolra.data;
using kolra.data.definitions;

namespace kolra.iap;

/// <summary>The store catalogue: every package, sorted into its group, traced back from its store products.</summary>
public class IAPPackageAsset : BaseGroupAsset<IAPPackageAsset, IAPPackage, IAPPackageGroup>
{
    public bool layerEnabled;
    public int layerGroupId = -1;

    /// <summary>The offer triggers that pick a package to offer at a screen location.</summary>
    public List<IAPTrigger> triggers = new();

    /// <summary>A new list of every package in catalogue order.</summary>
    public List<IAPPackage> Packages => Datas;

    /// <summary>The first package in catalogue order whose product or promotion product is the id; none when no package sells it.</summary>
    public IAPPackage? Find(string productId) =>
        datas.Find(package => string.Equals(package.productId, productId, StringComparison.Ordinal)
            || (package.HasPromotionProduct && string.Equals(package.promotionProductId, productId, StringComparison.Ordinal)));

    /// <summary>The layer of the catalogue's layer group with that id; none while layers are off or no layer group is set.</summary>
    public LayerDetail? GetLayerById(int layerId) =>
        layerEnabled && layerGroupId != -1 ? LayerAsset.Ins?.FindLayer(layerGroupId, layerId) : null;

    /// <summary>The active layer of the catalogue's layer group; none while layers are off.</summary>
    public LayerDetail? GetActiveLayer() => layerEnabled ? LayerHelper.GetActiveLayer(layerGroupId) : null;

    /// <summary>
    /// The reward override of the group in the layer: the layer's first entry for the group, or, when that entry links
    /// another layer, that layer's first entry for the group (one link is followed); none when a layer or entry is missing.
    /// </summary>
    public IAPPackageGroupLayer? GetIAPGroupLayer(int layerId, int groupId)
    {
        if (GetLayerById(layerId)?.iapPackageGroups.Find(entry => entry.groupId == groupId) is not { } entry)
        {
            return null;
        }
        return entry.iapLinkedLayer == -1
            ? entry
            : GetLayerById(entry.iapLinkedLayer)?.iapPackageGroups.Find(linked => linked.groupId == groupId);
    }

    protected override int GetGroupId(IAPPackage data) => data.groupId;
}

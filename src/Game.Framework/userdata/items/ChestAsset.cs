using kolra.data.definitions;
using kolra.meta;

namespace kolra.userdata.items;

/// <summary>Every chest, and the layer group whose active progress layer may override chest contents.</summary>
public class ChestAsset : SingletonScriptObject<ChestAsset>
{
    public bool layerEnabled;

    /// <summary>The layer group whose active layer applies; -1 for none.</summary>
    public int layerGroupId = -1;

    public List<ChestDetail> chests = new();

    public ChestDetail? Find(int id) => chests.Find(chest => chest.id == id);

    /// <summary>The active layer of the chests' layer group; none while layers are off or no group is set.</summary>
    public LayerDetail? GetActiveLayer() => !layerEnabled || layerGroupId == -1 ? null : LayerHelper.GetActiveLayer(layerGroupId);

    /// <summary>The chest's override in the layer; none for no layer or a chest that takes no part in layers.</summary>
    public ChestLayer? GetChestLayer(LayerDetail? layer, ChestDetail chest) =>
        layer is null || !chest.layerEnabled ? null : layer.chests.Find(entry => entry.chestId == chest.id);

    /// <summary>The active layer's override of the chest when there is one, else the chest's own content.</summary>
    public ChestContent GetActualChestContent(ChestDetail chest) => GetChestLayer(GetActiveLayer(), chest)?.content ?? chest.content;
}

using kolra.meta.rewards;
using kolra.userdata;

namespace kolra.data.definitions;

/// <summary>The active layer of every layer group, by its stat, following the player's stats.</summary>
public static partial class LayerHelper
{


    /// <summary>Recomputes the stat's active layer: the last layer whose threshold the player's stat reaches.</summary>
    public static void UpdateActiveLayer(int statId)
    {
        var value = UserData.Stat(statId).AsInt;
        var asset = LayerAsset.Ins;
        State.activeLayers[statId] = asset?.FindGroup(statId) is { } group ? asset.FindLayerByRequireValue(group.id, value) : null;
    }

    /// <summary>The stat's active layer; none when it was never updated or no layer is reached.</summary>
    public static LayerDetail? GetActiveLayer(int statId) => State.activeLayers.GetValueOrDefault(statId);

    /// <summary>The rewards of the first entry for that layer; none when there is none.</summary>
    public static List<RewardDetail>? GetRewards(List<LayerRewardList> layerRewards, int layerId) =>
        layerRewards.Find(entry => entry.layerId == layerId)?.rewards;
}

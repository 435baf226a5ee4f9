using kolra.data;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.meta.progress;

/// <summary>
/// The steps of the daily online-time ladder, in order, and the layer group whose active layer may replace the
/// steps' candidate rewards.
/// </summary>
public class OnlineRewardAsset : SingletonScriptObject<OnlineRewardAsset>
{
    public const string kMissingLayer = "An online reward layer is needed to find a layer's reward.";

    public bool layerEnabled;
    public int layerGroupId = -1;
    public List<OnlineRewardDetail> onlineRewards = new();

    public OnlineRewardDetail? Find(int onlineRewardId) => onlineRewards.Find(step => step.id == onlineRewardId);

    /// <summary>The step's candidate with the reward id; none when the step or the candidate is missing.</summary>
    public RewardDetail? FindReward(int onlineRewardId, int rewardId) => Find(onlineRewardId)?.rewards.Find(reward => reward.id == rewardId);

    /// <summary>The candidate with the reward id in the layer's replacement of the step; none when the layer does not replace it.</summary>
    public RewardDetail? FindReward(LayerDetail? layer, int onlineRewardId, int rewardId) =>
        FindReplacement(layer ?? throw new NullReferenceException(kMissingLayer), onlineRewardId)?.rewards.Find(reward => reward.id == rewardId);

    /// <summary>The layer's replacement of the step's candidates; none when it has none.</summary>
    public static OnlineRewardLayer? FindReplacement(LayerDetail layer, int onlineRewardId) =>
        layer.onlineRewards.Find(entry => entry.onlineRewardId == onlineRewardId);

    public LayerDetail? GetActiveLayer() => !layerEnabled ? null : LayerHelper.GetActiveLayer(layerGroupId);

    public LayerDetail? GetLayerById(int layerId) =>
        !layerEnabled || layerGroupId == -1 ? null : LayerAsset.Ins?.FindLayer(layerGroupId, layerId);
}

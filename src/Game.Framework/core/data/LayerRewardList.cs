using kolra.meta.rewards;

namespace kolra.data;

/// <summary>The rewards of one layer.</summary>
public class LayerRewardList
{
    public int layerId;
    public List<RewardDetail> rewards = new();
}

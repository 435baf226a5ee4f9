namespace kolra;

/// <summary>The rewards of one layer.</summary>
public class LayerRewardList
{
    public int layerId;
    public List<RewardDetail> rewards = new();
}

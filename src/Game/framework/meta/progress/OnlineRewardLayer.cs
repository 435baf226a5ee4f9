namespace kolra;

/// <summary>A layer's variant of one online reward.</summary>
public class OnlineRewardLayer : Cloneable
{
    public int onlineRewardId;
    public List<RewardDetail> rewards = new();
}

using System.Text.Json.Serialization;
using kolra.data;
using kolra.meta.rewards;

namespace kolra.meta.progress;

/// <summary>A layer's replacement of one online-time step's candidate rewards.</summary>
public class OnlineRewardLayer : Cloneable
{
    public int onlineRewardId;
    public List<RewardDetail> rewards = new();

    [JsonConstructor]
    public OnlineRewardLayer()
    {
    }

    /// <summary>Replaces the step with copies of its own candidates, in order.</summary>
    public OnlineRewardLayer(OnlineRewardDetail step)
    {
        onlineRewardId = step.id;
        rewards = step.rewards.Select(static reward => (RewardDetail)reward.Clone()).ToList();
    }
}

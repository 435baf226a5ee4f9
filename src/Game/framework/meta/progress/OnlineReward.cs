using System.Text.Json.Serialization;

namespace kolra;

/// <summary>One step of the player's ladder of the day: the reward drawn for it, and whether it was claimed today.</summary>
public sealed class OnlineReward
{
    public int id;
    public int rewardId;
    public bool claimed;

    [JsonConstructor]
    public OnlineReward()
    {
    }

    public OnlineReward(OnlineRewardDetail step, RewardDetail reward)
    {
        id = step.id;
        rewardId = reward.id;
        Reward = reward;
    }

    /// <summary>The drawn reward, found again in the asset after each load.</summary>
    [JsonIgnore]
    public RewardDetail? Reward { get; set; }

    [JsonIgnore]
    public OnlineRewardDetail? Detail => OnlineRewardAsset.Ins?.Find(id);

    [JsonIgnore]
    public int Seconds => Detail?.Seconds ?? 0;
}

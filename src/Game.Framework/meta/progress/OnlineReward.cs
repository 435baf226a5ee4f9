using System.Text.Json.Serialization;
using kolra.meta.rewards;

namespace kolra.meta.progress;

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

    /// <summary>The step with the drawn candidate's id, not claimed; its creator sets <see cref="Reward"/>.</summary>
    public OnlineReward(OnlineRewardDetail step, int rewardId)
    {
        id = step.id;
        this.rewardId = rewardId;
    }

    [JsonIgnore]
    public int Id => id;

    [JsonIgnore]
    public int RewardId => rewardId;

    [JsonIgnore]
    public bool Claimed { get => claimed; set => claimed = value; }

    /// <summary>The drawn reward, found again in the asset after each load.</summary>
    [JsonIgnore]
    public RewardDetail? Reward { get; set; }

    [JsonIgnore]
    public OnlineRewardDetail? Detail => OnlineRewardAsset.Ins?.Find(id);

    [JsonIgnore]
    public int Seconds => Detail?.Seconds ?? 0;

    public override string ToString() => Detail?.ToString() ?? "0" + OnlineRewardDetail.kMinutesSuffix;
}

using kolra.data;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.meta.quests;

/// <summary>A reward of a quest group that its point total unlocks; the threshold is also the key of its claim.</summary>
public class PointReward : Cloneable
{
    public int point = 10;
    public RewardDetail reward = new(ProgressDetail.kRewardName);
}

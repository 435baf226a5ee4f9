using kolra.data;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.meta;

/// <summary>A layer's rewards of one battle-pass level.</summary>
public class BattlePassLevelLayer : Cloneable
{
    public int level;
    public RewardDetail reward = new(ProgressDetail.kRewardName);
    public RewardDetail premiumReward = new(ProgressDetail.kRewardName);
}

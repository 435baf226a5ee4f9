namespace kolra;

/// <summary>The steps of the daily online-time ladder, in order.</summary>
public class OnlineRewardAsset : SingletonScriptObject<OnlineRewardAsset>
{
    public List<OnlineRewardDetail> onlineRewards = new();

    public OnlineRewardDetail? Find(int onlineRewardId) => onlineRewards.Find(step => step.id == onlineRewardId);

    /// <summary>The step's candidate with the reward id; none when the step or the candidate is missing.</summary>
    public RewardDetail? FindReward(int onlineRewardId, int rewardId) => Find(onlineRewardId)?.rewards.Find(reward => reward.id == rewardId);
}

using Backend.Contract.Records;

namespace game.liveops.events.quests;

/// <summary>One level of the event point rewards: its number (from 2), both lanes' rewards and whether each is reached and claimed.</summary>
public sealed class QuestRewardLevelData
{
    public int level;
    public List<ServerReward> freeRewards = [];
    public List<ServerReward> premiumRewards = [];
    public bool freeReached;
    public bool premiumReached;
    public bool freeClaimed;
    public bool premiumClaimed;
}

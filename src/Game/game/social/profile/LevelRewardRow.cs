using Backend.Contract.Records;

namespace game.social.profile;

/// <summary>One cell of the account level reward track: the cell's level, the player's level and experience, and each track's rewards and claim.</summary>
public sealed class LevelRewardRow
{
    public int level;
    public int experience;
    public int levelNeed;
    public int currentLevel;
    public List<ServerReward> freeRewards = [];
    public List<ServerReward> premiumRewards = [];
    public bool premium;
    public bool freeClaimed;
    public bool premiumClaimed;
    public bool isLast;
}

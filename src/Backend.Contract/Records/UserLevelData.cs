namespace Backend.Contract.Records;

/// <summary>
/// The account level and the experience gathered inside it, as the backend keeps them, whether the player owns the
/// premium track, and the rewards of the free and the premium track, one per level.
/// </summary>
public sealed class UserLevelData : GameServiceResult
{
    public int level = 1;
    public int experience;
    public bool premium;
    public List<UserLevelReward> data = [];
    public List<UserLevelReward> dataPremium = [];
}

/// <summary>A level's reward on one track; <see cref="code"/> is the level.</summary>
public sealed class UserLevelReward
{
    public int code;
    public bool isClaim;
    public List<ServerReward> reward = [];
}

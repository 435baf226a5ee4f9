namespace Backend.Contract.Records;

/// <summary>The week's ranked-play quests, each with the player's progress, and the seconds until the week renews them.</summary>
public sealed class LeaderboardQuestResult : GameServiceResult
{
    public List<LeaderboardQuestData> data = [];
    public int refreshSeconds;
}

/// <summary>One ranked-play quest: its id, its target, the player's count this week (at most the target), its claim and its reward.</summary>
public sealed class LeaderboardQuestData
{
    public int id;
    public int target;
    public int progress;
    public bool isClaim;
    public List<ServerReward> reward = [];
}

/// <summary>The answer of a ranked-play quest claimed: the quest and the reward the backend granted for it.</summary>
public sealed class LeaderboardQuestClaimResult : GameServiceResult
{
    public int id;
    public List<ServerReward> reward = [];
}

namespace game_service;

public sealed class EventLeaderboardResult : GameServiceResult
{
    public List<EventLeaderboardData>? data;

    /// <summary>The player's own row; none while the player has no score.</summary>
    public EventLeaderboardData? topUser;
}

/// <summary>One row of the world boss leaderboard.</summary>
public sealed class EventLeaderboardData
{
    public string userID = string.Empty;
    public int score;
    public string name = string.Empty;
}

public sealed class LeaderboardRewardResult : GameServiceResult
{
    public List<LeaderboardReward>? data;
}

/// <summary>The rewards of one rank range of the PvP ranking, both ends inclusive.</summary>
public sealed class LeaderboardReward
{
    public int rankMin;
    public int rankMax;
    public List<ServerReward> reward = [];
}

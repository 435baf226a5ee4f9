namespace Backend.Contract.Routes;

/// <summary>The leaderboard calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class LeaderboardRoutes
{
    /// <summary>GET.</summary>
    public const string SeasonLeaderboard = "leaderboard/season";

    /// <summary>GET.</summary>
    public const string Leaderboard = "leaderboard/ranking";

    /// <summary>GET.</summary>
    public const string UserRank = "leaderboard/user/{id}";

    /// <summary>GET.</summary>
    public const string RankProfile = "leaderboard/profile/{id}";

    /// <summary>GET.</summary>
    public const string HeroesDesk = "leaderboard/deck/{ids}";

    /// <summary>GET.</summary>
    public const string RewardLeaderboard = "leaderboard/reward";

    /// <summary>GET.</summary>
    public const string EventReward = "leaderboard/event-reward/{event}";
}

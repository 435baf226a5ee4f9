namespace Backend.Contract.Routes;

/// <summary>The leaderboard calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class LeaderboardRoutes
{
    [Get]
    public const string SeasonLeaderboard = "leaderboard/season";

    [Get]
    public const string Leaderboard = "leaderboard/ranking";

    [Get]
    public const string UserRank = "leaderboard/user/{id}";

    [Get]
    public const string RankProfile = "leaderboard/profile/{id}";

    [Get]
    public const string HeroesDesk = "leaderboard/deck/{ids}";

    [Get]
    public const string RewardLeaderboard = "leaderboard/reward";

    [Get]
    public const string EventReward = "leaderboard/event-reward/{event}";
}

namespace Backend.Contract.Routes;

/// <summary>The match calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class MatchRoutes
{
    /// <summary>GET.</summary>
    public const string ChallengeCheck = "match/challenge-check";

    /// <summary>POST.</summary>
    public const string PlayChallenge = "match/play-challenge";

    /// <summary>POST.</summary>
    public const string ForceChallengeEnd = "match/force-challenge-end";

    /// <summary>POST.</summary>
    public const string EndPvp = "match/end-pvp";

    /// <summary>POST.</summary>
    public const string EndCoop = "match/end-coop";

    /// <summary>POST.</summary>
    public const string EndChallenge = "match/end-challenge";

    /// <summary>POST.</summary>
    public const string CreateMatch = "match/create";

    /// <summary>POST.</summary>
    public const string PlayMatch = "match/play";

    /// <summary>POST.</summary>
    public const string MatchCanceled = "match/cancel";

    /// <summary>POST.</summary>
    public const string FindOpponent = "match/find-opponent";
}

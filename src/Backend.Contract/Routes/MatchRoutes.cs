namespace Backend.Contract.Routes;

/// <summary>The match calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class MatchRoutes
{
    [Get]
    public const string ChallengeCheck = "match/challenge-check";

    [Post]
    public const string PlayChallenge = "match/play-challenge";

    [Post]
    public const string ForceChallengeEnd = "match/force-challenge-end";

    [Post]
    public const string EndPvp = "match/end-pvp";

    [Post]
    public const string EndCoop = "match/end-coop";

    [Post]
    public const string EndChallenge = "match/end-challenge";

    [Post]
    public const string CreateMatch = "match/create";

    [Post]
    public const string PlayMatch = "match/play";

    [Post]
    public const string MatchCanceled = "match/cancel";

    [Post]
    public const string FindOpponent = "match/find-opponent";
}

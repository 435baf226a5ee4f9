namespace Backend.Contract.Routes;

/// <summary>The tournament calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class TournamentRoutes
{
    [Post]
    public const string CreateTournament = "tournament/create";

    [Post]
    public const string JoinTournament = "tournament/join";

    [Get]
    public const string GetTournament = "tournament/get/{id}";

    [Post]
    public const string UpdateTournament = "tournament/update";

    [Post]
    public const string JoinTournamentMatch = "tournament/match/join";

    [Post]
    public const string LeftTournamentMatch = "tournament/match/left";

    [Post]
    public const string PlayTournamentMatch = "tournament/match/play";

    [Post]
    public const string ForceTournamentMatchEnd = "tournament/match/force-end";

    [Post]
    public const string EndTournamentMatch = "tournament/match/end";

    [Post]
    public const string TournamentReward = "tournament/reward";

    [Post]
    public const string QuitTournament = "tournament/quit";
}

namespace Backend.Contract.Routes;

/// <summary>The tournament calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class TournamentRoutes
{
    /// <summary>POST.</summary>
    public const string CreateTournament = "tournament/create";

    /// <summary>POST.</summary>
    public const string JoinTournament = "tournament/join";

    /// <summary>GET.</summary>
    public const string GetTournament = "tournament/get/{id}";

    /// <summary>POST.</summary>
    public const string UpdateTournament = "tournament/update";

    /// <summary>POST.</summary>
    public const string JoinTournamentMatch = "tournament/match/join";

    /// <summary>POST.</summary>
    public const string LeftTournamentMatch = "tournament/match/left";

    /// <summary>POST.</summary>
    public const string PlayTournamentMatch = "tournament/match/play";

    /// <summary>POST.</summary>
    public const string ForceTournamentMatchEnd = "tournament/match/force-end";

    /// <summary>POST.</summary>
    public const string EndTournamentMatch = "tournament/match/end";

    /// <summary>POST.</summary>
    public const string TournamentReward = "tournament/reward";

    /// <summary>POST.</summary>
    public const string QuitTournament = "tournament/quit";
}

using Engine;

/// <summary>The tournament and tournament match the player is in, kept per world; this minimal version only holds and drops their ids.</summary>
public static class TournamentManager
{
    public static string? CurrentTournamentId { get => Cache.tournamentId; set => Cache.tournamentId = value; }

    public static string? CurrentMatchId { get => Cache.matchId; set => Cache.matchId = value; }

    /// <summary>Drops the cached tournament and match.</summary>
    public static void ClearCache()
    {
        var cache = Cache;
        (cache.tournamentId, cache.matchId) = (null, null);
    }

    private static TournamentCache Cache => World.Require().State<TournamentCache>();

    private sealed class TournamentCache
    {
        public string? tournamentId;
        public string? matchId;
    }
}

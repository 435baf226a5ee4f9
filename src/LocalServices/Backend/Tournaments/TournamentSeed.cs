using LocalServices.Backend.Handlers;

namespace LocalServices.Backend.Tournaments;

/// <summary>
/// Opens a tournament for a showcase with made-up players in every seat but the last: one account per name, seated
/// in the order of the names, made up with its stake already in the tournament. The player who joins the last seat
/// pays the bet as any join does and starts the tournament.
/// </summary>
public static class TournamentSeed
{
    public const string kUserIdPrefix = "tournament-player-";
    public const int kBet = 100;
    public const int kRankPoints = 1500;

    /// <summary>Opens a normal-deck gold tournament for the names and one more player; gives its id.</summary>
    public static string Open(BackendService backend, IReadOnlyList<string> names)
    {
        var tournament = new TournamentState
        {
            Id = TournamentStore.NewId(),
            Creator = UserId(0),
            Bet = kBet,
            BetCurrency = ChallengeHandlers.IgcCurrency,
            DeckMode = 0,
            Size = names.Count + 1,
        };
        for (var seat = 0; seat < names.Count; seat++)
        {
            var userId = UserId(seat);
            backend.Accounts.FindOrCreate(userId);
            backend.Accounts.Update(userId, account => (account.Name, account.RankingPoint, account.TournamentId) = (names[seat], kRankPoints + seat * 40, tournament.Id));
            tournament.Players.Add(new TournamentPlayer { UserId = userId, Order = seat });
        }
        backend.Tournaments.Add(tournament);
        return tournament.Id;
    }

    private static string UserId(int seat) => kUserIdPrefix + seat.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

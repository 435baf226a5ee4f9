using Backend.Contract.Records;
using game.playerdata;

namespace game.social.tournament;

/// <summary>The client's picture of one tournament, built from the backend's record: its stake, size, prize, status, bracket and players.</summary>
public sealed class Tournament
{
    public readonly string id;
    public readonly int bet;
    public readonly BetCurrency betCurrency;
    public readonly DeckMode deckMode;
    public readonly int size;
    public readonly int reward;
    public readonly TournamentStatus status;
    public readonly List<TournamentMatchInfo> matches = [];
    public readonly List<TournamentPlayer> players = [];

    /// <summary>Copies the record; each match takes its countdown from now and its sides their players.</summary>
    public Tournament(TournamentData data)
    {
        id = data._id;
        bet = data.bet;
        size = data.size;
        betCurrency = (BetCurrency)data.betCurrency;
        deckMode = data.deckMode;
        reward = data.reward;
        status = (TournamentStatus)data.status;
        foreach (var player in data.participants)
        {
            players.Add(new TournamentPlayer(player));
        }
        foreach (var match in data.matches)
        {
            matches.Add(new TournamentMatchInfo(this, match));
        }
    }

    public TournamentPlayer? FindPlayer(string userId) => players.Find(player => string.Equals(player.userId, userId, StringComparison.Ordinal));
}

/// <summary>A registered player of a tournament; its heroes are known once it is met in a match room.</summary>
public sealed class TournamentPlayer(TournamentPlayerData data)
{
    public readonly string userId = data.userID;
    public readonly string name = data.name;
    public readonly int rankPoints = data.rp;
    public readonly TournamentPlayerStatus status = (TournamentPlayerStatus)data.status;
    public List<HeroInfo> heroes = [];
}

/// <summary>One side of a bracket match: its user id (empty while open), whether it quit, when it joined, and its player.</summary>
public sealed class TournamentMatchParticipant
{
    public readonly string userId;
    public readonly TournamentPlayerStatus status;
    public readonly DateTime joinTime;
    public readonly TournamentPlayer? player;

    public TournamentMatchParticipant(Tournament tournament, MatchParticipant? data)
    {
        userId = data?.userID ?? string.Empty;
        status = (TournamentPlayerStatus)(data?.status ?? 0);
        joinTime = data?.joinTime ?? default;
        player = userId.Length > 0 ? tournament.FindPlayer(userId) : null;
    }
}

namespace Backend.Contract.Records;

public sealed class RequestCreateTournamentResult : GameServiceResult
{
    public string tournamentId = string.Empty;
}

/// <summary>The answer to a join: the player's CGC and IGC after the stake, and the tournament joined.</summary>
public sealed class RequestJoinTournamentResult : GameServiceResult
{
    public int cgc;
    public int igc;
    public string tournamentId = string.Empty;
}

public sealed class RequestGetTournamentResult : GameServiceResult
{
    public TournamentData? data;
}

public sealed class TournamentPlayResult : GameServiceResult
{
    public TournamentPlayData? data;
}

/// <summary>The bracket match an answer is about.</summary>
public sealed class TournamentPlayData
{
    public string matchId = string.Empty;

    public string MatchId => matchId;
}

public sealed class TournamentRewardResult : GameServiceResult
{
    public TournamentRewardData? data;
}

/// <summary>The prize paid and the player's IGC and CGC after it.</summary>
public sealed class TournamentRewardData
{
    public int cgcReward;
    public int igcReward;
    public int igc;
    public int cgc;
}

/// <summary>One tournament: its stake, deck mode, prize, size, status, bracket and players.</summary>
public sealed class TournamentData
{
    public string _id = string.Empty;
    public int bet;

    /// <summary>A <see cref="BetCurrency"/> number.</summary>
    public int betCurrency;
    public DeckMode deckMode;
    public int reward;
    public int size;

    /// <summary>A <see cref="TournamentStatus"/> number.</summary>
    public int status;
    public List<TournamentMatchData> matches = [];
    public List<TournamentPlayerData> participants = [];
}

/// <summary>One bracket match: its sides, winner, round (0 the final), status and remaining countdown.</summary>
public sealed class TournamentMatchData
{
    public string _id = string.Empty;
    public MatchParticipant? user;
    public MatchParticipant? opponent;
    public string winnerID = string.Empty;
    public int round;
    public int status;

    /// <summary>Milliseconds left of the countdown for entering the match, as the backend sent them.</summary>
    public int remainingTime;
}

public sealed class MatchParticipant
{
    public string userID = string.Empty;

    /// <summary>A <see cref="TournamentPlayerStatus"/> number.</summary>
    public int status;
    public DateTime joinTime;
}

public sealed class TournamentPlayerData
{
    public string userID = string.Empty;
    public string name = string.Empty;
    public int rp;
    public int status;
}

public enum TournamentStatus
{
    Quit = -1,
    Waiting = 0,
    Prepare = 1,
    Started = 2,
    Ended = 3,
}

public enum TournamentPlayerStatus
{
    Quit = -1,
    Joining = 0,
}

namespace LocalServices.Backend.Tournaments;

/// <summary>
/// One tournament: its creator, stake, deck mode and size, its status, its players in lobby order and its bracket,
/// the final winner once there is one and whether the prize was paid.
/// </summary>
public sealed class TournamentState
{
    public const int Quit = -1;
    public const int Waiting = 0;
    public const int Started = 2;
    public const int Ended = 3;

    public string Id { get; set; } = string.Empty;

    public string Creator { get; set; } = string.Empty;

    public int Bet { get; set; }

    public int BetCurrency { get; set; }

    public int DeckMode { get; set; }

    public int Size { get; set; }

    public int Status { get; set; } = Waiting;

    public List<TournamentPlayer> Players { get; set; } = [];

    public List<BracketMatch> Matches { get; set; } = [];

    public string WinnerId { get; set; } = string.Empty;

    public bool PrizePaid { get; set; }

    /// <summary>The prize of the final winner: every player's stake.</summary>
    public int Prize => Bet * Size;

    public TournamentPlayer? Player(string userId) => Players.Find(player => player.UserId == userId);

    public BracketMatch? Match(string matchId) => Matches.Find(match => match.Id == matchId);

    /// <summary>The number of rounds of the bracket: 1 for two players, 2 for four, 3 for eight.</summary>
    public int Rounds => (int)Math.Log2(Size);
}

/// <summary>A player of a tournament, by its order in the lobby.</summary>
public sealed class TournamentPlayer
{
    public const int Joining = 0;
    public const int Quit = -1;

    public string UserId { get; set; } = string.Empty;

    public int Order { get; set; }

    public int Status { get; set; } = Joining;
}

/// <summary>One bracket match: its round and place in it, its two sides, its deadline, and its winner once decided.</summary>
public sealed class BracketMatch
{
    public string Id { get; set; } = string.Empty;

    /// <summary>The round, from 1.</summary>
    public int Round { get; set; }

    /// <summary>The place in the round, from 0; the winners of places 2k and 2k+1 meet at place k of the next round.</summary>
    public int Index { get; set; }

    public BracketSide User { get; set; } = new();

    public BracketSide Opponent { get; set; } = new();

    public string WinnerId { get; set; } = string.Empty;

    public int Status { get; set; } = TournamentState.Started;

    /// <summary>When the match expires, in Unix milliseconds.</summary>
    public long Deadline { get; set; }

    public BracketSide? Side(string userId) => User.UserId == userId ? User : Opponent.UserId == userId ? Opponent : null;

    public BracketSide Other(BracketSide side) => side == User ? Opponent : User;

    public bool Decided => WinnerId.Length > 0;
}

/// <summary>One side of a bracket match: whether it is in the match's room, when it joined, and its end report.</summary>
public sealed class BracketSide
{
    public string UserId { get; set; } = string.Empty;

    public int Status { get; set; } = TournamentPlayer.Quit;

    public DateTime JoinTime { get; set; }

    public bool Started { get; set; }

    public BracketReport? Report { get; set; }
}

/// <summary>What one side reported at the end of a bracket match: its win and whether its client found it cheating.</summary>
public sealed record BracketReport(bool Win, bool Cheat);

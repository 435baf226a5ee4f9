namespace LocalServices.Backend.Tournaments;

/// <summary>
/// One tournament: its creator, stake, deck mode and size, its status, its players by lobby order and its bracket
/// (every match of every round, round 0 the final), the champion once there is one and whether the prize was paid.
/// </summary>
public sealed class TournamentState
{
    public const int Quit = -1;
    public const int Waiting = 0;
    public const int Prepare = 1;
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

    /// <summary>The prize of the champion: every player's stake.</summary>
    public int Prize => Bet * Size;

    public TournamentPlayer? Player(string userId) => Players.Find(player => player.UserId == userId);

    public BracketMatch? Match(string matchId) => Matches.Find(match => match.Id == matchId);

    public BracketMatch? Match(int round, int index) => Matches.Find(match => match.Round == round && match.Index == index);

    /// <summary>The number of rounds of the bracket: 2 for four players, 3 for eight.</summary>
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

/// <summary>
/// One bracket match: its round (0 the final) and place in it, its two sides, the end of its countdown once both
/// sides are known, the end of its report time once started, and its winner once decided. The winner of place i moves to place i / 2 of the round before.
/// </summary>
public sealed class BracketMatch
{
    public string Id { get; set; } = string.Empty;

    public int Round { get; set; }

    public int Index { get; set; }

    public BracketSide User { get; set; } = new();

    public BracketSide Opponent { get; set; } = new();

    public string WinnerId { get; set; } = string.Empty;

    public int Status { get; set; } = TournamentState.Waiting;

    /// <summary>When the countdown for entering the match ends, in Unix milliseconds; 0 before it starts.</summary>
    public long Deadline { get; set; }

    /// <summary>When the time for the sides' end reports ends, in Unix milliseconds; 0 before the match starts.</summary>
    public long ReportDeadline { get; set; }

    /// <summary>The countdown ran out before the match started.</summary>
    public bool Expired { get; set; }

    public BracketSide? Side(string userId) => User.UserId == userId ? User : Opponent.UserId == userId ? Opponent : null;

    public BracketSide Other(BracketSide side) => side == User ? Opponent : User;

    public bool Decided => Status == TournamentState.Ended;

    public bool Open => Status is TournamentState.Prepare or TournamentState.Started;
}

/// <summary>
/// One side of a bracket match: whether it is known yet (a side stays unknown until the match feeding it is decided;
/// a decided match without a winner fills it with nobody), whether its player is out, in the match's room, asked to
/// play, and its end report.
/// </summary>
public sealed class BracketSide
{
    public string UserId { get; set; } = string.Empty;

    public bool Known { get; set; }

    public int Status { get; set; } = TournamentPlayer.Joining;

    public bool Joined { get; set; }

    public DateTime JoinTime { get; set; }

    public bool Started { get; set; }

    public BracketReport? Report { get; set; }

    /// <summary>Known, but with nobody to play it: no player, or one who quit.</summary>
    public bool Absent => UserId.Length == 0 || Status == TournamentPlayer.Quit;
}

/// <summary>What one side reported at the end of a bracket match: its win and whether its client found it cheating.</summary>
public sealed record BracketReport(bool Win, bool Cheat);

using LocalServices.Backend.State;

namespace LocalServices.Backend.Matches;

/// <summary>
/// One match the backend registered: its creator and the currency it was made for, the play mode and sides that
/// registered it, and whether it was cancelled, forced to an end or decided. A side keeps its end report and, once
/// the match is decided, the answer it is given for every report it sends.
/// </summary>
public sealed class MatchState
{
    /// <summary>The mode of a match no side registered yet.</summary>
    public const int NoMode = -1;

    public string Id { get; set; } = string.Empty;

    public string Creator { get; set; } = string.Empty;

    public int BetCurrency { get; set; }

    public int Mode { get; set; } = NoMode;

    /// <summary>Whether the other side is a profile or a recorded match that the creator's device plays.</summary>
    public bool BotProfile { get; set; }

    public bool Canceled { get; set; }

    /// <summary>Whether a challenge side ended the match because its opponent left; its stakes are only refunded then.</summary>
    public bool Forced { get; set; }

    public bool Decided { get; set; }

    public List<MatchSide> Sides { get; set; } = [];

    public MatchSide? Side(string userId) => Sides.Find(side => side.UserId == userId);

    public MatchSide? OtherSide(string userId) => Sides.Find(side => side.UserId != userId);

    /// <summary>Whether the match is over for reports: cancelled, forced or decided.</summary>
    public bool Closed => Canceled || Forced || Decided;
}

/// <summary>One player's side of a match.</summary>
public sealed class MatchSide
{
    public string UserId { get; set; } = string.Empty;

    /// <summary>The opponent the side named when it registered.</summary>
    public string OpponentId { get; set; } = string.Empty;

    /// <summary>The stake a challenge side paid; 0 for other matches.</summary>
    public int Stake { get; set; }

    /// <summary>The cards the side registered, in slot order; empty for a side that registers none.</summary>
    public List<HeroCard> Deck { get; set; } = [];

    public MatchReport? Report { get; set; }

    /// <summary>The answer of the side's end, once the match is decided.</summary>
    public string? Answer { get; set; }

    /// <summary>The answer of the side's forced end, once its stake was refunded.</summary>
    public string? RefundAnswer { get; set; }
}

/// <summary>What one side reported at the end: its win, the bosses cleared, and whether its client found it cheating.</summary>
public sealed record MatchReport(bool Win, int Bosses, bool Cheat);

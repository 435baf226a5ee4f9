using game.battle.modes.pvp;

namespace game.battle;

/// <summary>The outcome of a two-board match as the end-of-match view and the backend result calls read it.</summary>
public sealed class MatchResult
{
    public string matchId = string.Empty;
    public string profileId = BaseP2PGameMode.kDefaultProfileId;
    public bool won;

    /// <summary>The mode's <see cref="BaseGameMode.ModeId"/>.</summary>
    public int modeId;
    public int wave;
    public int cgc;
    public int igc;
    public Deck? playerDeck;
    public Deck? opponentDeck;
    public string opponentId = string.Empty;
    public bool vsCoach;
    public int actionCount;
    public MatchKind kind;
    public string latencyLog = string.Empty;
    public bool reported;
    public string eventSummary = string.Empty;

    /// <summary>Set by the tournament end when the backend accepted the match's end.</summary>
    public bool endAccepted;

    /// <summary>The CGC and gold rewards the end-of-match view showed.</summary>
    public int cgcReward;
    public int igcReward;
}

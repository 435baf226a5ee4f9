using System.Globalization;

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

    /// <summary>The compact JSON of the event summary: tokens rolled, then bosses counted.</summary>
    public static string EventSummaryJson(int tokenEvent, int countBoss) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"tokenEvent\":{tokenEvent},\"countBoss\":{countBoss}}}");
}

/// <summary>The summary of one finished co-op match as the backend's end call and the co-op best document read it.</summary>
public sealed class CoopMatchSummary
{
    public string matchId = string.Empty;

    /// <summary>The partner side's user id.</summary>
    public string partnerId = string.Empty;

    public int modeId;

    /// <summary>The player's recorded board actions.</summary>
    public int actionCount;

    /// <summary>The mode's latency figures as JSON.</summary>
    public string matchLog = string.Empty;

    /// <summary>The event tokens and the bosses of the match as JSON.</summary>
    public string eventSummary = string.Empty;
}

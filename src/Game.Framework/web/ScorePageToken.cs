namespace kolra.web;

public enum LeaderboardTimespan
{
    Daily = 1,
    Weekly = 2,
    AllTime = 3,
}

public enum PageDirection
{
    Forward = 1,
    Backward = 2,
}

/// <summary>
/// Marks the page before or after the current one of a leaderboard list: the plain leaderboard id, its time span,
/// the direction, and <see cref="MarkedRow"/>, the number of first-list rows loaded, where the next page starts.
/// </summary>
public sealed class ScorePageToken(string leaderboardId, LeaderboardTimespan timespan, PageDirection direction)
{
    public string LeaderboardId { get; } = leaderboardId;

    public LeaderboardTimespan Timespan { get; } = timespan;

    public PageDirection Direction { get; } = direction;

    public int MarkedRow { get; set; }
}

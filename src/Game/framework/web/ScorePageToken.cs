namespace kolra;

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

/// <summary>Marks the page before or after the current one of a leaderboard list.</summary>
public sealed class ScorePageToken(string leaderboardId, LeaderboardTimespan timespan, PageDirection direction)
{
    public string leaderboardId = leaderboardId;
    public LeaderboardTimespan timespan = timespan;
    public PageDirection direction = direction;

    public int MarkedRow { get; set; }
}

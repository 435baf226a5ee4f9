namespace Backend.Contract.Records;

public sealed class LeaderboardSeasonResult : GameServiceResult
{
    public GetLeaderboardSeasonData? data;
}

/// <summary>A past season's ranking.</summary>
public sealed class GetLeaderboardSeasonData
{
    public int beginDate;
    public int endDate;

    /// <summary>The ranking as the JSON text of a list of leaderboard rows.</summary>
    public string leaderboardRecords = string.Empty;
}

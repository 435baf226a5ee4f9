namespace LocalServices.Backend.State;

/// <summary>The final rankings of past seasons, by season number.</summary>
public sealed class SeasonLeaderboardCatalogue
{
    public Dictionary<int, SeasonRanking> Seasons { get; set; } = [];
}

public sealed record SeasonRanking(int BeginDate, int EndDate, List<RankingRow> Rows);

public sealed record RankingRow(string UserId, string Name, int Rp, string GuildId);

using System.Text.Json.Serialization;
using kolra.web;

namespace kolra.leaderboard;

/// <summary>
/// The answer of a leaderboard read: <see cref="code"/> 0 for success (-1 when the request itself failed), the rows in
/// the service's order, the player's own row, how far the first list can grow by paging, and the page tokens, which
/// the client sets.
/// </summary>
public sealed class LeaderboardData
{
    public int code;
    public List<LeaderboardScore>? scores;
    public LeaderboardScore? playerScore;
    public int maxRange;

    [JsonIgnore]
    public ScorePageToken? prevPageToken;

    [JsonIgnore]
    public ScorePageToken? nextPageToken;

    /// <summary>The answer of a read that failed: code -1, no rows, no player row, no tokens, <see cref="maxRange"/> 0.</summary>
    public static LeaderboardData Failed() => new() { code = -1 };
}

using System.Globalization;
using System.Text.Json.Serialization;

namespace kolra.leaderboard;

/// <summary>
/// One row of the leaderboard web service: the player's user id and name, the score, the rank the service gave it
/// (-1 in a row the client made) and a free metadata text. Its five fields are written and read under the keys
/// userId, userName, value, rank and metadata, in that order.
/// </summary>
public sealed class LeaderboardScore
{
    /// <summary>The metadata of a new row.</summary>
    public const string kDefaultMetadata = "";

    [JsonInclude, JsonPropertyName("userId")]
    private string _userId = string.Empty;

    [JsonInclude, JsonPropertyName("userName")]
    private string _userName = string.Empty;

    [JsonInclude, JsonPropertyName("value")]
    private ulong _value;

    [JsonInclude, JsonPropertyName("rank")]
    private int _rank = -1;

    [JsonInclude, JsonPropertyName("metadata")]
    private string _metadata = kDefaultMetadata;

    public LeaderboardScore()
    {
    }

    public LeaderboardScore(string userId, string userName, ulong value, string metadata)
    {
        _userId = userId;
        _userName = userName;
        _value = value;
        _metadata = metadata;
    }

    [JsonIgnore]
    public string UserId => _userId;

    [JsonIgnore]
    public string UserName => _userName;

    [JsonIgnore]
    public ulong Value => _value;

    [JsonIgnore]
    public int Rank => _rank;

    [JsonIgnore]
    public string Metadata => _metadata;

    public void UpdateUserName(string userName) => _userName = userName;

    public void UpdateMetadata(string metadata) => _metadata = metadata;

    public override string ToString() => $"[{_userId}: {_value.ToString(CultureInfo.InvariantCulture)}]";
}

using Wire;

namespace kolra.leaderboard;

/// <summary>Settings of the leaderboard web service client; the local leaderboard service reads the same values.</summary>
public sealed class LeaderboardSettings
{
    /// <summary>Key of the enciphered "report" and "update" forms.</summary>
    public string XxteaKey { get; set; } = LeaderboardWire.DefaultXxteaKey;

    /// <summary>The service's path after <see cref="GlobalConfig.LeaderboardURL"/>, ending in "/".</summary>
    public string Path { get; set; } = LeaderboardWire.DefaultPath;
}

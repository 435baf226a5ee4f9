using Wire;

namespace LocalServices.Leaderboards;

public sealed class LeaderboardOptions
{
    /// <summary>Port of the leaderboard service; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>The service's path below its address, ending in "/"; the same setting as the game's.</summary>
    public string Path { get; set; } = LeaderboardWire.DefaultPath;

    /// <summary>Key of the enciphered report and update forms; the same setting as the game's.</summary>
    public string XxteaKey { get; set; } = LeaderboardWire.DefaultXxteaKey;

    /// <summary>The game id every server id starts with (then <see cref="LeaderboardWire.ServerIdSeparator"/>).</summary>
    public string GameId { get; set; } = "herodefence";

    /// <summary>Highest score a board takes unless <see cref="MaxScores"/> names the board.</summary>
    public ulong MaxScore { get; set; } = 1_000_000_000;

    /// <summary>Highest score of single boards, by plain leaderboard id.</summary>
    public Dictionary<string, ulong> MaxScores { get; set; } = [];
}

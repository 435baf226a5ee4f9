using System.Security.Cryptography;
using Wire;

namespace LocalServices.GameScores;

public sealed class GameScoreOptions
{
    /// <summary>The service's path below the leaderboard service's address, ending in "/".</summary>
    public string Path { get; set; } = LeaderboardWire.GameScorePath;

    /// <summary>Key of the signature of next-page tokens; a new random one each run unless set.</summary>
    public string PageTokenKey { get; set; } = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));

    /// <summary>How long a picture takes to be answered, in milliseconds (0 answers at once).</summary>
    public int PictureDelayMilliseconds { get; set; }

    /// <summary>Highest score a board takes.</summary>
    public long MaxScore { get; set; } = 1_000_000_000;
}

/*
 * Holds pass progress as plain settable values without logic; both claim lists start empty rather
 * than null.
 */
namespace kolra.remotedata;

/// <summary>The season pass.</summary>
public sealed class RemoteArena
{
    public int Season { get; set; }

    /// <summary>
    /// Starts at -1, so a new instance differs from one holding 0.
    /// </summary>
    public int LeagueClaim { get; set; } = -1;

    public int Level { get; set; }

    public int Exp { get; set; }

    public bool Premium { get; set; }

    public DateTime NextRefreshTime { get; set; }

    public List<int> Claims { get; set; } = [];

    public List<int> PremiumClaims { get; set; } = [];
}

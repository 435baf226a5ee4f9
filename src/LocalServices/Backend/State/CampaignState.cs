namespace LocalServices.Backend.State;

/// <summary>
/// A player's campaign: stamina with the moment it was last counted, the state of each map the player reached, the
/// last play started (until the next start, also once ended), and the locations whose completion reward was claimed.
/// </summary>
public sealed class CampaignState
{
    public int Stamina { get; set; }

    /// <summary>When the stamina was last brought up to date, in Unix seconds (0 before the first count).</summary>
    public long StaminaCountedAt { get; set; }

    /// <summary>Maps by "location:map", the map numbered across the campaign: unlocked, and won.</summary>
    public Dictionary<string, CampaignMapProgress> Maps { get; set; } = [];

    public CampaignPlay? Play { get; set; }

    public List<int> ClaimedLocations { get; set; } = [];
}

public sealed class CampaignMapProgress
{
    public bool Active { get; set; }

    public bool Win { get; set; }
}

/// <summary>
/// A started play: its map, whether it is the map's first win, whether its rewards were granted, and whether it has
/// ended and had its reward claimed.
/// </summary>
public sealed class CampaignPlay
{
    public int Location { get; set; }

    public int Map { get; set; }

    public bool FirstWin { get; set; }

    public bool Rewarded { get; set; }

    public bool Ended { get; set; }

    public bool Claimed { get; set; }
}

namespace Backend.Contract.Routes;

/// <summary>The campaign calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class CampaignRoutes
{
    /// <summary>GET.</summary>
    public const string Stamina = "campaign/stamina";

    /// <summary>GET.</summary>
    public const string LocationMaps = "campaign/location/{location}";

    /// <summary>GET.</summary>
    public const string MapReward = "campaign/map-reward";

    /// <summary>POST.</summary>
    public const string MapStart = "campaign/map-start";

    /// <summary>POST.</summary>
    public const string MapEnd = "campaign/map-end";

    /// <summary>POST.</summary>
    public const string ClaimReward = "campaign/claim-reward";

    /// <summary>POST.</summary>
    public const string CompleteReward = "campaign/complete-reward";
}

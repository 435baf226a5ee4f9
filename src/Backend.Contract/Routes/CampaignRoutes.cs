namespace Backend.Contract.Routes;

/// <summary>The campaign calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class CampaignRoutes
{
    [Get]
    public const string Stamina = "campaign/stamina";

    [Get]
    public const string LocationMaps = "campaign/location/{location}";

    [Get]
    public const string MapReward = "campaign/map-reward";

    [Post]
    public const string MapStart = "campaign/map-start";

    [Post]
    public const string MapEnd = "campaign/map-end";

    [Post]
    public const string ClaimReward = "campaign/claim-reward";

    [Post]
    public const string CompleteReward = "campaign/complete-reward";
}

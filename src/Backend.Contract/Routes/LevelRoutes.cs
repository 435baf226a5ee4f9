namespace Backend.Contract.Routes;

/// <summary>The level calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class LevelRoutes
{
    /// <summary>GET.</summary>
    public const string LevelReward = "level/rewards";

    /// <summary>POST.</summary>
    public const string ClaimLevelReward = "level/rewards/claim";

    /// <summary>POST.</summary>
    public const string AddLevelLocal = "level/add-local";
}

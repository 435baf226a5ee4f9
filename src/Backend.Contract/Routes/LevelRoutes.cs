namespace Backend.Contract.Routes;

/// <summary>The level calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class LevelRoutes
{
    [Get]
    public const string LevelReward = "level/rewards";

    [Post]
    public const string ClaimLevelReward = "level/rewards/claim";

    [Post]
    public const string AddLevelLocal = "level/add-local";
}

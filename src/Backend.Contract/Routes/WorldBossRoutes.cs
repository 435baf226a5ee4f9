namespace Backend.Contract.Routes;

/// <summary>The worldboss calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class WorldBossRoutes
{
    [Get]
    public const string WorldBoss = "world-boss";

    [Get]
    public const string TopWorldBoss = "world-boss/top";

    [Post]
    public const string StartWorldBoss = "world-boss/start";

    [Post]
    public const string EndWorldBoss = "world-boss/end";
}

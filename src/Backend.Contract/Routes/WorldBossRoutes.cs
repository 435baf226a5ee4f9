namespace Backend.Contract.Routes;

/// <summary>The worldboss calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class WorldBossRoutes
{
    /// <summary>GET.</summary>
    public const string WorldBoss = "world-boss";

    /// <summary>GET.</summary>
    public const string TopWorldBoss = "world-boss/top";

    /// <summary>POST.</summary>
    public const string StartWorldBoss = "world-boss/start";

    /// <summary>POST.</summary>
    public const string EndWorldBoss = "world-boss/end";
}

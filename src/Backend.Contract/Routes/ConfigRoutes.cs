namespace Backend.Contract.Routes;

/// <summary>The config calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class ConfigRoutes
{
    /// <summary>GET.</summary>
    public const string GameConfig = "config/game";
}

namespace Backend.Contract.Routes;

/// <summary>The config calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class ConfigRoutes
{
    [Get]
    public const string GameConfig = "config/game";
}

namespace Backend.Contract.Routes;

/// <summary>The guild calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class GuildRoutes
{
    /// <summary>GET.</summary>
    public const string Guild = "guild/{id}";
}

namespace Backend.Contract.Routes;

/// <summary>The broadcast calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class BroadcastRoutes
{
    /// <summary>GET.</summary>
    public const string Broadcast = "broadcast";
}

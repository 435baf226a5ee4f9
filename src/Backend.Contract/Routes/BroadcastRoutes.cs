namespace Backend.Contract.Routes;

/// <summary>The broadcast calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class BroadcastRoutes
{
    [Get]
    public const string Broadcast = "broadcast";
}

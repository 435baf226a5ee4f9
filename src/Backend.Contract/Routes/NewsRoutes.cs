namespace Backend.Contract.Routes;

/// <summary>The news calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class NewsRoutes
{
    /// <summary>GET.</summary>
    public const string News = "news";
}

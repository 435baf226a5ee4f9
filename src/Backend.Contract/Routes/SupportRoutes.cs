namespace Backend.Contract.Routes;

/// <summary>The support calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class SupportRoutes
{
    /// <summary>POST.</summary>
    public const string SupportRequest = "support/requests";
}

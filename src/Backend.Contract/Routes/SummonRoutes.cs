namespace Backend.Contract.Routes;

/// <summary>The summon calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class SummonRoutes
{
    /// <summary>GET.</summary>
    public const string SummonInfo = "summon/info";

    /// <summary>POST.</summary>
    public const string Summon = "summon/do";

    /// <summary>POST.</summary>
    public const string ClaimSummonReward = "summon/claim";
}

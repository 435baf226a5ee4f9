namespace Backend.Contract.Routes;

/// <summary>The summon calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class SummonRoutes
{
    [Get]
    public const string SummonInfo = "summon/info";

    [Post]
    public const string Summon = "summon/do";

    [Post]
    public const string ClaimSummonReward = "summon/claim";
}

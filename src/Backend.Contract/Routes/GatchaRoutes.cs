namespace Backend.Contract.Routes;

/// <summary>The gacha calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class GatchaRoutes
{
    [Post]
    public const string Spin = "gatcha/spin";

    [Post]
    public const string OpenLuckyBox = "gatcha/lucky-box";

    /// <summary>A wheel's point reward, named by the wheel and the reward's threshold.</summary>
    [Post]
    public const string ClaimPointReward = "gatcha/point-reward";
}

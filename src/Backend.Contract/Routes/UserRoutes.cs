namespace Backend.Contract.Routes;

/// <summary>The user calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class UserRoutes
{
    [Post]
    public const string Login = "user/login";

    [Post]
    public const string RefreshToken = "user/refresh-token";

    [Post]
    public const string Ping = "user/ping";

    [Get]
    public const string Country = "user/country";

    [Get]
    public const string UserInfo = "user/info";

    [Get]
    public const string Inventory = "user/inventory";

    [Get]
    public const string Energy = "user/energy";

    [Post]
    public const string UpdateName = "user/name";

    [Get]
    public const string BanReason = "user/ban-reason";

    [Post]
    public const string Report = "user/report";

    [Post]
    public const string SocialReward = "user/social-reward";

    /// <summary>Answered only by a backend started for development.</summary>
    [Post]
    public const string DevelopmentGrant = "user/dev-grant";
}

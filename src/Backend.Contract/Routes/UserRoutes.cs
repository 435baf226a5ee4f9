namespace Backend.Contract.Routes;

/// <summary>The user calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class UserRoutes
{
    /// <summary>POST.</summary>
    public const string Login = "user/login";

    /// <summary>POST.</summary>
    public const string RefreshToken = "user/refresh-token";

    /// <summary>POST.</summary>
    public const string Ping = "user/ping";

    /// <summary>GET.</summary>
    public const string Country = "user/country";

    /// <summary>GET.</summary>
    public const string UserInfo = "user/info";

    /// <summary>GET.</summary>
    public const string Inventory = "user/inventory";

    /// <summary>GET.</summary>
    public const string Energy = "user/energy";

    /// <summary>POST.</summary>
    public const string UpdateName = "user/name";

    /// <summary>GET.</summary>
    public const string BanReason = "user/ban-reason";

    /// <summary>POST.</summary>
    public const string Report = "user/report";

    /// <summary>POST.</summary>
    public const string SocialReward = "user/social-reward";
}

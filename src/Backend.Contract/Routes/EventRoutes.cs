namespace Backend.Contract.Routes;

/// <summary>The event calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class EventRoutes
{
    /// <summary>GET.</summary>
    public const string EventOnline = "event/online";

    /// <summary>GET.</summary>
    public const string EventPointReward = "event/point-reward";

    /// <summary>POST.</summary>
    public const string ClaimEventPointReward = "event/point-reward/claim";

    /// <summary>GET.</summary>
    public const string EventQuest = "event/quest";

    /// <summary>POST.</summary>
    public const string ClaimEventQuest = "event/quest/claim";

    /// <summary>GET.</summary>
    public const string EventHeroQuest = "event/hero-quest";

    /// <summary>POST.</summary>
    public const string ClaimEventHeroQuest = "event/hero-quest/claim";

    /// <summary>GET.</summary>
    public const string LuckySpinConfig = "event/lucky-spin/{wheel}";

    /// <summary>POST.</summary>
    public const string Spin = "event/lucky-spin/spin";

    /// <summary>POST.</summary>
    public const string TestSpin = "event/lucky-spin/test";

    /// <summary>GET.</summary>
    public const string EventShop = "event/shop";

    /// <summary>GET.</summary>
    public const string SpinTicket = "event/shop/spin-ticket";

    /// <summary>POST.</summary>
    public const string BuyEventItem = "event/shop/buy";

    /// <summary>GET.</summary>
    public const string EventToken = "event/token";

    /// <summary>GET.</summary>
    public const string EventTokenCount = "event/token/count";
}

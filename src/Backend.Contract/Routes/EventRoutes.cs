namespace Backend.Contract.Routes;

/// <summary>The event calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class EventRoutes
{
    [Get]
    public const string EventOnline = "event/online";

    [Get]
    public const string EventPointReward = "event/point-reward";

    [Post]
    public const string ClaimEventPointReward = "event/point-reward/claim";

    [Get]
    public const string EventQuest = "event/quest";

    [Post]
    public const string ClaimEventQuest = "event/quest/claim";

    [Get]
    public const string EventHeroQuest = "event/hero-quest";

    [Post]
    public const string ClaimEventHeroQuest = "event/hero-quest/claim";

    [Get]
    public const string LuckySpinConfig = "event/lucky-spin/{wheel}";

    [Post]
    public const string Spin = "event/lucky-spin/spin";

    /// <summary>A point reward of the wheel, named by the spin points it needs.</summary>
    [Post]
    public const string ClaimSpinPointReward = "event/lucky-spin/point-reward";

    [Post]
    public const string TestSpin = "event/lucky-spin/test";

    [Get]
    public const string EventShop = "event/shop";

    [Get]
    public const string SpinTicket = "event/shop/spin-ticket";

    [Post]
    public const string BuyEventItem = "event/shop/buy";

    [Get]
    public const string EventToken = "event/token";

    [Get]
    public const string EventTokenCount = "event/token/count";
}

namespace Backend.Contract.Routes;

/// <summary>The quest calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class QuestRoutes
{
    /// <summary>GET.</summary>
    public const string DailyLogin = "quest/daily-login";

    /// <summary>POST.</summary>
    public const string ClaimDailyLogin = "quest/daily-login/claim";

    /// <summary>GET.</summary>
    public const string OnlineReward = "quest/online";

    /// <summary>POST.</summary>
    public const string ClaimOnlineReward = "quest/online/claim";

    /// <summary>POST.</summary>
    public const string QuestGroupClaim = "quest/group/claim";

    /// <summary>GET.</summary>
    public const string RookieQuest = "quest/rookie";

    /// <summary>POST.</summary>
    public const string ClaimRookieQuest = "quest/rookie/claim";

    /// <summary>GET.</summary>
    public const string MainQuest = "quest/main";

    /// <summary>POST.</summary>
    public const string ClaimMainQuest = "quest/main/claim";

    /// <summary>GET.</summary>
    public const string DailyQuest = "quest/daily";

    /// <summary>POST.</summary>
    public const string ClaimDailyQuest = "quest/daily/claim-quest";

    /// <summary>POST.</summary>
    public const string ClaimDailyPoint = "quest/daily/claim-point";

    /// <summary>GET.</summary>
    public const string WeeklyQuest = "quest/weekly";

    /// <summary>POST.</summary>
    public const string ClaimWeeklyQuest = "quest/weekly/claim-quest";

    /// <summary>POST.</summary>
    public const string ClaimWeeklyPoint = "quest/weekly/claim-point";

    /// <summary>GET.</summary>
    public const string MonthlyQuest = "quest/monthly";

    /// <summary>POST.</summary>
    public const string ClaimMonthlyQuest = "quest/monthly/claim-quest";

    /// <summary>POST.</summary>
    public const string ClaimMonthlyPoint = "quest/monthly/claim-point";
}

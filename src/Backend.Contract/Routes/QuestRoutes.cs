/*
 * Names the quest calls as compile-time constants, reads by GET and claims by POST. RouteMethods
 * finds them by reflection and uses the template text as its dictionary key, so repeating a
 * template from this or another route class would make ToDictionary throw. MethodOf takes the
 * method from the mark above each constant and throws where there is neither.
 */
namespace Backend.Contract.Routes;

/// <summary>The quest calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class QuestRoutes
{
    [Get]
    public const string DailyLogin = "quest/daily-login";

    [Post]
    public const string ClaimDailyLogin = "quest/daily-login/claim";

    [Get]
    public const string DailyGift = "quest/daily-gift";

    [Post]
    public const string ClaimDailyGift = "quest/daily-gift/claim";

    [Get]
    public const string OnlineReward = "quest/online";

    [Post]
    public const string ClaimOnlineReward = "quest/online/claim";

    [Post]
    public const string QuestGroupClaim = "quest/group/claim";

    [Get]
    public const string RookieQuest = "quest/rookie";

    [Post]
    public const string ClaimRookieQuest = "quest/rookie/claim";

    [Get]
    public const string MainQuest = "quest/main";

    [Post]
    public const string ClaimMainQuest = "quest/main/claim";

    [Get]
    public const string DailyQuest = "quest/daily";

    /// <summary>
    /// The daily, weekly and monthly quests each have two claims, one ending in claim-quest and one
    /// in claim-point, so the last segment alone tells them apart.
    /// </summary>
    [Post]
    public const string ClaimDailyQuest = "quest/daily/claim-quest";

    [Post]
    public const string ClaimDailyPoint = "quest/daily/claim-point";

    [Get]
    public const string WeeklyQuest = "quest/weekly";

    [Post]
    public const string ClaimWeeklyQuest = "quest/weekly/claim-quest";

    [Post]
    public const string ClaimWeeklyPoint = "quest/weekly/claim-point";

    [Get]
    public const string MonthlyQuest = "quest/monthly";

    [Post]
    public const string ClaimMonthlyQuest = "quest/monthly/claim-quest";

    [Post]
    public const string ClaimMonthlyPoint = "quest/monthly/claim-point";

    [Get]
    public const string LeaderboardQuest = "quest/leaderboard";

    [Post]
    public const string ClaimLeaderboardQuest = "quest/leaderboard/claim";
}

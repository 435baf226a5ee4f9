using System.Globalization;
using Backend.Contract.Records;
using game_service;

namespace game.liveops.quests;

/// <summary>
/// The backend side of a quest period: its last record, its quest claim by server id, its milestone claim by
/// threshold and its re-fetch, each chosen by the period's number.
/// </summary>
public static class PeriodicQuestCalls
{
    /// <summary>The period's last stored record, or none before the first read.</summary>
    public static DailyQuestResult? Record(QuestType period) => period switch
    {
        QuestType.Monthly => GameService.MonthlyQuestResults,
        QuestType.Weekly => GameService.WeeklyQuestResults,
        _ => GameService.DailyQuestResults,
    };

    public static Task<SimpleResponse> ClaimQuest(QuestType period, int serverId) => period switch
    {
        QuestType.Monthly => GameService.ClaimPointMonthlyQuestByID(serverId),
        QuestType.Weekly => GameService.ClaimPointWeeklyQuestByID(serverId),
        _ => GameService.ClaimPointDailyQuestByID(serverId),
    };

    public static Task<SimpleResponse> ClaimMilestone(QuestType period, int threshold) => period switch
    {
        QuestType.Monthly => GameService.ClaimRewardMonthlyQuestByPoint(threshold),
        QuestType.Weekly => GameService.ClaimRewardWeeklyQuestByPoint(threshold),
        _ => GameService.ClaimRewardDailyQuestByPoint(threshold),
    };

    /// <summary>Reads the period again; the answer replaces the stored record whatever its code.</summary>
    public static Task<DailyQuestResult> Refetch(QuestType period) => period switch
    {
        QuestType.Monthly => GameService.GetListMonthlyQuest(),
        QuestType.Weekly => GameService.GetListWeeklyQuest(),
        _ => GameService.GetListDailyQuest(),
    };

    /// <summary>The milestone's threshold; 0 for a code that is no decimal number.</summary>
    public static int Threshold(MonthlyReward milestone) =>
        int.TryParse(milestone.code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var threshold) ? threshold : 0;

    /// <summary>The milestone is reached by the points and not claimed yet.</summary>
    public static bool CanClaim(MonthlyReward milestone, int point) => !milestone.isClaim && point >= Threshold(milestone);
}

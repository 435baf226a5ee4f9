namespace game.liveops.quests;

/// <summary>
/// The names the daily, weekly and monthly quests share: the popup, the tooltip, the lobby button, the quest-store
/// scope, the points' prefix, the periods' quest groups and the ranking quests' group.
/// </summary>
public static class PeriodicQuestNames
{
    public const string kPopupName = "quests/periodic";
    public const string kTooltipName = "quests/point-reward-tooltip";

    /// <summary>The lobby's scene object of the periodic-quest button.</summary>
    public const string kLobbyButtonName = "MonthlyQuestButton";

    /// <summary>The quest-store scope told when a period's points or milestones changed.</summary>
    public const string kPeriodicQuestScope = "periodic_quest";

    /// <summary>Put in front of a quest's points.</summary>
    public const string kPointPrefix = "+";

    /// <summary>The quest groups of the daily, weekly and monthly quests in the quest asset.</summary>
    public const int kDailyGroup = 1021;
    public const int kWeeklyGroup = 1022;
    public const int kMonthlyGroup = 1023;

    /// <summary>The quest group of the ranking quests, which renews every week.</summary>
    public const int kLeaderboardGroup = 1024;

    public static int GroupOf(QuestType period) => period switch
    {
        QuestType.Monthly => kMonthlyGroup,
        QuestType.Weekly => kWeeklyGroup,
        _ => kDailyGroup,
    };
}

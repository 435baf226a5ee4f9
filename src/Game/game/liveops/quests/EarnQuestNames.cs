namespace game.liveops.quests;

/// <summary>The names the earn quests share: the popups, the broker scope, the remote configuration keys of the points shown and the log formats.</summary>
public static class EarnQuestNames
{
    public const string kPopupName = "quests/earn";
    public const string kResultPopupName = "quests/earn-result";

    /// <summary>The scope told once an earn box was claimed, on which the earn-quest popup shows the result.</summary>
    public const string kEarnQuestScope = "earn_quest";

    /// <summary>The remote configuration keys of the points the result shows for boxes 1, 2 and 3, with their defaults.</summary>
    public const string kFirstPointKey = "earn_quest_point_1";
    public const string kSecondPointKey = "earn_quest_point_2";
    public const string kThirdPointKey = "earn_quest_point_3";
    public const int kFirstPointDefault = 10;
    public const int kSecondPointDefault = 20;
    public const int kThirdPointDefault = 30;

    public const string kClaimedBeforeFormat = "The earn box {0} was claimed before: {1}";
    public const string kUnknownErrorFormat = "The earn box {0} could not be claimed: {1}";
}

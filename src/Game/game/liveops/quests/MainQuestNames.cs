namespace game.liveops.quests;

/// <summary>The names the main quests share: the popup, the broker scopes and the texts of a quest view.</summary>
public static class MainQuestNames
{
    public const string kPopupName = "quests/main";

    /// <summary>The scope under which the main-quest badge is checked again.</summary>
    public const string kMainQuestScope = "main_quest";

    /// <summary>The scope told once a main quest was claimed and the list read again.</summary>
    public const string kClaimedScope = "main_quest_claimed";

    public const string kCountParameter = "count";
    public const string kValueParameter = "value";

    /// <summary>The marker of a compound goal, whose count is the piece after the first one.</summary>
    public const string kCompoundMarker = "_";

    public const string kTitleTerm = "main_quest_title";
    public const string kTitleText = "Main quest";
}

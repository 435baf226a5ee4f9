/// <summary>The names the beginner quests share: the shipped group, the lobby objects, and the texts of the panel.</summary>
public static class BeginnerQuestNames
{
    /// <summary>The beginner quest group of the quest asset; its quests' server ids are the backend's rookie steps.</summary>
    public const int kGroupId = 1002;

    public const string kPanelName = "BeginnerQuest";
    public const string kMainQuestButtonName = "MainQuestButton";

    /// <summary>The periodic-quest button, found by this name on the lobby page when it holds one.</summary>
    public const string kMonthlyQuestButtonName = "MonthlyQuestButton";

    public const string kCountParameter = "count";
    public const string kValueParameter = "value";
    public const string kContentParameter = "content";
    public const string kKindParameter = "kind";

    /// <summary>An action argument of this enumeration shows <see cref="kKindTerm"/>, translated, as its kind.</summary>
    public const string kKindTypeName = "HeroClass";
    public const string kKindTerm = "TXT_HERO_CLASS";

    public const string kStepOpening = "(";
    public const string kStepSeparator = "/";
    public const string kStepClosing = ")";
}

namespace game.liveops.quests;

/// <summary>The names the beginner quests share: the shipped group, the lobby objects, and the texts of the panel.</summary>
public static class BeginnerQuestNames
{
    /// <summary>The beginner quest group of the quest asset; its quests' server ids are the backend's rookie steps.</summary>
    public const int kGroupId = 1002;

    public const string kPanelName = "BeginnerQuest";
    public const string kMainQuestButtonName = "MainQuestButton";

    public const string kStepOpening = "(";
    public const string kStepSeparator = "/";
    public const string kStepClosing = ")";
}

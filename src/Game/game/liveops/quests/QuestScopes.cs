namespace game.liveops.quests;

/// <summary>Scopes of the quest store that the quest screens share.</summary>
public static class QuestScopes
{
    /// <summary>The quest badges are evaluated again.</summary>
    public const string kQuestBadge = "quest_badge";
}

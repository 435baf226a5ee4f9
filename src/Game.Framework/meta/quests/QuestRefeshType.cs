namespace kolra.meta.quests;

/// <summary>When a quest group renews its quests.</summary>
public enum QuestRefeshType
{
    None = 0,
    OnTime = 1,
    OnCompleted = 2,
}

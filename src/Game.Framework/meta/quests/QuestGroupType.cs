namespace kolra.meta.quests;

/// <summary>How a quest group takes its quests: as listed, or one drawn per slot number.</summary>
public enum QuestGroupType
{
    List = 0,
    Slot = 1,
}

namespace kolra.meta.quests;

/// <summary>The kind of one argument of a game action.</summary>
public enum ActionParamType
{
    None = 0,
    Currency = 1,
    Item = 2,
    Chest = 3,
    Quest = 4,
    IntValue = 5,
    Enum = 6,
    QuestGroup = 7,
}

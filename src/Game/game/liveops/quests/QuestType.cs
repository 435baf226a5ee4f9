namespace game.liveops.quests;

/// <summary>The period of a daily, weekly or monthly quest; the numbers select the period wherever one is stored.</summary>
public enum QuestType
{
    Daily = 0,
    Weekly = 1,
    Monthly = 2,
}

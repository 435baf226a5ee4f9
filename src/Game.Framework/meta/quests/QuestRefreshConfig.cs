namespace kolra.meta.quests;

/// <summary>When and how often a quest group renews its quests, and how many a renewing list group draws.</summary>
public sealed class QuestRefreshConfig
{
    public QuestRefeshType type = QuestRefeshType.None;
    public PeriodConfig period = new();

    /// <summary>In a renewing list group, how many quests are drawn; 0 or less takes the whole list.</summary>
    public int maxQuest = -1;

    public bool Enabled => type != QuestRefeshType.None;
}

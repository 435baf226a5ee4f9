namespace kolra;

/// <summary>When and how often a quest group renews its quests.</summary>
public sealed class QuestRefreshConfig
{
    public QuestRefeshType type = QuestRefeshType.None;
    public PeriodConfig period = new();

    public bool Enabled => type != QuestRefeshType.None;
}

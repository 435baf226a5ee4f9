namespace Backend.Contract.Records;

/// <summary>The point rewards of a daily, weekly or monthly quest period and the points collected in it.</summary>
public sealed class DailyQuestResult : GameServiceResult
{
    public List<MonthlyReward> dataReward = [];
    public int point;
    public int maxPoint;

    /// <summary>Each quest of the period by its server id, with the progress the backend counted and its claim.</summary>
    public List<PeriodQuestProgress> quests = [];
}

/// <summary>One quest of a period as the backend counted it.</summary>
public sealed class PeriodQuestProgress
{
    public int id;
    public int progress;
    public bool isClaim;
}

/// <summary>One point-threshold reward of a quest period.</summary>
public sealed class MonthlyReward
{
    /// <summary>The point threshold as decimal text.</summary>
    public string code = string.Empty;
    public List<ServerReward> reward = [];
    public bool isClaim;
}

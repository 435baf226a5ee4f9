namespace game_service.records;

/// <summary>The point rewards of a daily, weekly or monthly quest period and the points collected in it.</summary>
public sealed class DailyQuestResult : GameServiceResult
{
    public List<MonthlyReward> dataReward = [];
    public int point;
    public int maxPoint;
}

/// <summary>One point-threshold reward of a quest period.</summary>
public sealed class MonthlyReward
{
    /// <summary>The point threshold as decimal text.</summary>
    public string code = string.Empty;
    public List<ServerReward> reward = [];
    public bool isClaim;
}

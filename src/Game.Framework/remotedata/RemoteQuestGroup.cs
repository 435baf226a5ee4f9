namespace kolra.remotedata;

/// <summary>One quest group: its state and its quests by quest id.</summary>
public sealed class RemoteQuestGroup
{
    public int Id { get; set; }

    public bool Completed { get; set; }

    public int Point { get; set; }

    public int LayerId { get; set; }

    public DateTime NextRefreshTime { get; set; }

    public List<int>? PointClaimeds { get; set; }

    public List<int> RemovedQuests { get; set; } = [];

    public Dictionary<string, RemoteQuest>? Quests { get; set; }

    public bool Removed { get; set; }
}

/// <summary>One quest of a group.</summary>
public sealed class RemoteQuest
{
    public int Id { get; set; }

    public bool Claimed { get; set; }

    public int Progress { get; set; }
}

namespace kolra.remotedata;

/// <summary>The online-time rewards: the day's layer, the counted online time and the rewards by id.</summary>
public sealed class RemoteOnlineReward
{
    public int LayerId { get; set; }

    /// <summary>Today at local midnight in the empty record.</summary>
    public DateTime NextRefreshTime { get; set; } = DateTime.Today;

    public Dictionary<string, RewardOnlineRewardData>? Datas { get; set; }

    /// <summary>Whole seconds of online time counted so far.</summary>
    public int DurationTime { get; set; }
}

/// <summary>One online-time reward.</summary>
public sealed class RewardOnlineRewardData
{
    public int Id { get; set; }

    public int RewardId { get; set; }

    public bool Claimed { get; set; }
}

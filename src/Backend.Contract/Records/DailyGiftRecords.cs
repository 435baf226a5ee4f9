namespace Backend.Contract.Records;

/// <summary>The login-day gifts: each gift with the player's progress towards it, and the days the player has signed in on.</summary>
public sealed class DailyGiftResult : GameServiceResult
{
    public List<DailyGiftData> data = [];
    public int loginDays;
}

/// <summary>
/// One login-day gift: its id, the login days it needs, the player's login days counted towards it (at most the
/// days it needs), whether it is claimed, and its reward.
/// </summary>
public sealed class DailyGiftData
{
    public int id;
    public int day;
    public int progress;
    public bool isClaim;
    public List<ServerReward> reward = [];
}

/// <summary>The answer of a login-day gift claimed: the gift and the reward the backend granted for it.</summary>
public sealed class DailyGiftClaimResult : GameServiceResult
{
    public int id;
    public List<ServerReward> reward = [];
}

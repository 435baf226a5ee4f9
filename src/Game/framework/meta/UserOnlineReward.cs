namespace kolra;

/// <summary>The player's online-time rewards.</summary>
public sealed class UserOnlineReward : BaseUserData
{
    public static UserOnlineReward Ins => LocalData.Require<UserOnlineReward>();

    /// <summary>The login step of the online-time rewards; this class keeps no reward times, so it changes nothing.</summary>
    public void UpdateLogin()
    {
    }

    /// <summary>The new-day step of the online-time rewards; this class keeps no rewards, so it changes nothing.</summary>
    public void UpdateNewDayLogin()
    {
    }
}

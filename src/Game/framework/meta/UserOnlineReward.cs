namespace kolra;

/// <summary>The player's online-time rewards.</summary>
public sealed class UserOnlineReward : BaseUserData
{
    public static UserOnlineReward Ins => LocalData.Require<UserOnlineReward>();

    /// <summary>Re-reads the server-stamped refresh time.</summary>
    public void UpdateLogin() => StandInCalls.Record($"{nameof(UserOnlineReward)}.{nameof(UpdateLogin)}");

    /// <summary>Starts the new-day reset of the online-time rewards.</summary>
    public void UpdateNewDayLogin() => StandInCalls.Record($"{nameof(UserOnlineReward)}.{nameof(UpdateNewDayLogin)}");
}

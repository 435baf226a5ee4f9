namespace kolra;

/// <summary>The player's store package groups.</summary>
public sealed class UserStore : BaseUserData
{
    public static UserStore Ins => LocalData.Require<UserStore>();

    /// <summary>Creates missing refreshing groups and re-reads the refresh time of the others.</summary>
    public void UpdateLogin() => StandInCalls.Record($"{nameof(UserStore)}.{nameof(UpdateLogin)}");

    /// <summary>Refreshes every refreshing group, creating missing ones.</summary>
    public void UpdateNewDayLogin() => StandInCalls.Record($"{nameof(UserStore)}.{nameof(UpdateNewDayLogin)}");

    /// <summary>Corrects every group against its server-stamped time.</summary>
    public void CorrectSyncStores() => StandInCalls.Record($"{nameof(UserStore)}.{nameof(CorrectSyncStores)}");
}

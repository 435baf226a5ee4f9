namespace kolra;

/// <summary>The player's store package groups.</summary>
public sealed class UserStore : BaseUserData
{
    public static UserStore Ins => LocalData.Require<UserStore>();

    /// <summary>The login step of the store package groups; this class keeps no groups, so it changes nothing.</summary>
    public void UpdateLogin()
    {
    }

    /// <summary>The new-day step of the store package groups; this class keeps no groups, so it changes nothing.</summary>
    public void UpdateNewDayLogin()
    {
    }

    /// <summary>The server-time correction of the groups; this class keeps no group times, so it changes nothing.</summary>
    public void CorrectSyncStores()
    {
    }
}

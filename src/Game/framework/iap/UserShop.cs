namespace kolra;

/// <summary>The player's shops.</summary>
public sealed class UserShop : BaseUserData
{
    public static UserShop Ins => LocalData.Require<UserShop>();

    /// <summary>The player's shops, in list order.</summary>
    public List<Shop> Shops { get; } = new();

    /// <summary>The login step of the shops; this class creates and refreshes no shops, so it changes nothing.</summary>
    public void UpdateLogin()
    {
    }

    /// <summary>The server-time correction of the shops; this class keeps no shop times, so it changes nothing.</summary>
    public void CorrectSyncShops()
    {
    }
}

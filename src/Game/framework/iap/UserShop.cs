namespace kolra;

/// <summary>The player's shops.</summary>
public sealed class UserShop : BaseUserData
{
    public static UserShop Ins => LocalData.Require<UserShop>();

    /// <summary>The player's shops, in list order.</summary>
    public List<Shop> Shops { get; } = new();

    /// <summary>Creates the missing refreshing shops of the shop asset and refreshes those whose time has come.</summary>
    public void UpdateLogin() => StandInCalls.Record($"{nameof(UserShop)}.{nameof(UpdateLogin)}");

    /// <summary>Corrects every shop against its server-stamped time.</summary>
    public void CorrectSyncShops() => StandInCalls.Record($"{nameof(UserShop)}.{nameof(CorrectSyncShops)}");
}

namespace kolra;

/// <summary>The player's gacha state.</summary>
public sealed class UserGatcha : BaseUserData
{
    public static UserGatcha Ins => LocalData.Require<UserGatcha>();

    /// <summary>The new-day step of the gacha; this class keeps no gacha state, so it changes nothing.</summary>
    public void UpdateNewDayLogin()
    {
    }
}

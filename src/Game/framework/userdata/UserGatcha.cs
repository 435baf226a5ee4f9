namespace kolra;

/// <summary>The player's gacha state.</summary>
public sealed class UserGatcha : BaseUserData
{
    public static UserGatcha Ins => LocalData.Require<UserGatcha>();

    /// <summary>On a new day, switches the gacha kind and picks a new spin once its end time has passed.</summary>
    public void UpdateNewDayLogin() => StandInCalls.Record($"{nameof(UserGatcha)}.{nameof(UpdateNewDayLogin)}");
}

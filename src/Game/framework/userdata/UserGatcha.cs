namespace kolra;

/// <summary>The player's gacha state.</summary>
public sealed class UserGatcha
{
    private static UserGatcha? s_instance;

    static UserGatcha()
    {
        SingletonStatics.Register(static () => s_instance = null);
    }

    public static UserGatcha Ins => s_instance ??= new UserGatcha();

    /// <summary>On a new day, switches the gacha kind and picks a new spin once its end time has passed.</summary>
    public void UpdateNewDayLogin() => StandInCalls.Record($"{nameof(UserGatcha)}.{nameof(UpdateNewDayLogin)}");
}

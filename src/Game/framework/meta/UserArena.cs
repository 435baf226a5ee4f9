namespace kolra;

/// <summary>The player's season pass.</summary>
public sealed class UserArena
{
    private static UserArena? s_instance;

    static UserArena()
    {
        SingletonStatics.Register(static () => s_instance = null);
    }

    public static UserArena Ins => s_instance ??= new UserArena();

    /// <summary>Starts the season check of the season pass.</summary>
    public void UpdateSeason() => StandInCalls.Record($"{nameof(UserArena)}.{nameof(UpdateSeason)}");
}

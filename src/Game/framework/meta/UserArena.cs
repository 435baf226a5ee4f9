namespace kolra;

/// <summary>The player's season pass.</summary>
public sealed class UserArena
{
    public static UserArena Ins => SingletonInstance<UserArena>.Get(static () => new UserArena());

    /// <summary>The season check of the season pass; this class keeps no season, so it changes nothing.</summary>
    public void UpdateSeason()
    {
    }
}

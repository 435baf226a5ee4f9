namespace kolra;

/// <summary>The player's season pass.</summary>
public sealed class UserArena : BaseUserData
{
    public static UserArena Ins => LocalData.Require<UserArena>();

    /// <summary>The season check of the season pass; this class keeps no season, so it changes nothing.</summary>
    public void UpdateSeason()
    {
    }
}

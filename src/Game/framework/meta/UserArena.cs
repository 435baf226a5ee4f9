namespace kolra;

/// <summary>The player's season pass.</summary>
public sealed class UserArena : BaseUserData
{
    public static UserArena Ins => LocalData.Require<UserArena>();

    /// <summary>Starts the season check of the season pass.</summary>
    public void UpdateSeason() => StandInCalls.Record($"{nameof(UserArena)}.{nameof(UpdateSeason)}");
}

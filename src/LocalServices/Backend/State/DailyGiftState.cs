namespace LocalServices.Backend.State;

/// <summary>
/// A player's login-day gifts: the server days the player was seen on (signed in or pinged), the last of them, and
/// the gifts claimed.
/// </summary>
public sealed class DailyGiftState
{
    public int LoginDays { get; set; }

    public DateTime LastLoginDay { get; set; }

    public List<int> Claimed { get; set; } = [];
}

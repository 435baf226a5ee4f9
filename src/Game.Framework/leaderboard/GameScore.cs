namespace kolra.leaderboard;

/// <summary>One score row of the store's game service: the player's id, the value as the service formats it, and the rank.</summary>
public sealed class GameScore
{
    public string userId = string.Empty;
    public string formattedValue = string.Empty;
    public int rank;
}

namespace Backend.Contract.Records;

/// <summary>The world boss leaderboard: its rows in the backend's order and the player's own place.</summary>
public sealed class EventLeaderboardResult : GameServiceResult
{
    public List<EventLeaderboardData>? data;
    public int topUser;
}

public sealed class EventLeaderboardData
{
    public string userID = string.Empty;
    public int score;
    public string name = string.Empty;
}

namespace game_service;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardResultData
{
    public string userID = string.Empty;
    public string name = string.Empty;
    public int rp;
    public string guildID = string.Empty;
}

/*
 * Holds one ranking row in public fields; the get-only properties read those fields on each call
 * and store nothing.
 */
namespace Backend.Contract.Records;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardResultData
{
    public string userID = string.Empty;
    public string name = string.Empty;
    public int rp;
    public string guildID = string.Empty;

    public string UserId => userID;

    public string Name => name;

    public string GuildID => guildID;

    public int RankPoint => rp;
}

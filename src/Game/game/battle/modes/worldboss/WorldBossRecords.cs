using Backend.Contract.Records;
using kolra.userdata.stats;

namespace game.battle.modes.worldboss;

/// <summary>What the world boss screens read from a fetched leaderboard: the player's own entry and place.</summary>
public static class WorldBossRecords
{
    /// <summary>
    /// The player's entry and its 1-based position in the list; none and 0 when the backend ranks the player nowhere
    /// or the list does not hold the player.
    /// </summary>
    public static (EventLeaderboardData? Record, int Rank) Own(EventLeaderboardResult result)
    {
        if (result.topUser < 0)
        {
            return (null, 0);
        }
        var index = Mine(result);
        return index < 0 ? (null, 0) : (result.data![index], index + 1);
    }

    /// <summary>The index of the player's entry in the list, or -1.</summary>
    public static int Mine(EventLeaderboardResult? result) =>
        result?.data?.FindIndex(static entry => entry.userID == UserStatIds.UserId) ?? -1;
}

using game.core;
using game_service;
using kolra.userdata;
using kolra.userdata.stats;

namespace game.lobby.cheats;

/// <summary>
/// The developer's changes of the player's statistics: the rank score changes through the backend's development grant;
/// the match records the profile keeps for itself (wins, losses, streak, best co-op wave, room matches) change in the
/// profile, as a match end changes them; a statistic the backend decides without a grant (level, experience, medal)
/// stays as it is.
/// </summary>
public static class DeveloperStats
{
    /// <summary>The statistics the developer may change, with the names the panel shows.</summary>
    public static readonly IReadOnlyList<(int Id, string Name)> Changeable =
    [
        (UserStatIds.kRankScore, "Rank points"),
        (UserStatIds.kPvpWins, "PvP wins"),
        (UserStatIds.kPvpLosses, "PvP losses"),
        (UserStatIds.kPvpStreak, "PvP streak"),
        (UserStatIds.kMaxCoopWave, "Best co-op wave"),
        (UserStatIds.kRoomMatchWins, "Room match wins"),
        (UserStatIds.kRoomMatchesPlayed, "Room matches played"),
    ];

    /// <summary>Adds the value to the statistic: the backend call for the rank score, else a finished task.</summary>
    public static Task Add(int statId, int value)
    {
        if (statId == UserStatIds.kRankScore)
        {
            return GameService.GrantDevelopment(ItemType.RankingPoint, value);
        }
        if (Changeable.Any(stat => stat.Id == statId))
        {
            UserData.AddStat(statId, value);
        }
        return Task.CompletedTask;
    }
}

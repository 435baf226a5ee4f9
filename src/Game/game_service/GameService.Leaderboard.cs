using System.Globalization;

namespace game_service;

/// <summary>The PvP ranking: the ranking of a past season.</summary>
public static partial class GameService
{
    private const string SeasonLeaderboardAction = "leaderboard/season";
    private const string SeasonKey = "season";
    private const string SeasonPrefix = "season_";

    /// <summary>
    /// Reads the ranking of the season the game configuration names, or of season 1 when it names none (0) or no
    /// configuration was read.
    /// </summary>
    public static async Task<LeaderboardSeasonResult> GetSeasonLeaderboard()
    {
        if (!await ValidateToken(false))
        {
            return NotValidated<LeaderboardSeasonResult>();
        }
        var season = ConfigData is { currentSeason: > 0 } config ? config.currentSeason : 1;
        return await Call(nameof(GetSeasonLeaderboard),
            () => GameServiceAPI.Get<LeaderboardSeasonResult>(SeasonLeaderboardAction, SeasonKey, SeasonPrefix + season.ToString(CultureInfo.InvariantCulture)));
    }
}

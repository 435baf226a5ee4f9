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
    public static Task<LeaderboardSeasonResult> GetSeasonLeaderboard() =>
        ValidatedCall(nameof(GetSeasonLeaderboard), () =>
        {
            var season = ConfigData is { currentSeason: > 0 } config ? config.currentSeason : 1;
            return GameServiceAPI.Get<LeaderboardSeasonResult>(SeasonLeaderboardAction, SeasonKey,
                SeasonPrefix + season.ToString(CultureInfo.InvariantCulture));
        });
}

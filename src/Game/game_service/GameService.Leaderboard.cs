using System.Globalization;

namespace game_service;

/// <summary>The PvP ranking: the ranking of a past season and the rewards of the rank ranges.</summary>
public static partial class GameService
{
    private const string SeasonLeaderboardAction = "leaderboard/season";
    private const string LeaderboardRewardAction = "leaderboard/rewards";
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

    public static List<LeaderboardReward> LeaderboardRewards { get => State.LeaderboardRewards; set => State.LeaderboardRewards = value; }

    /// <summary>Reads the rewards of the rank ranges whatever the code; a failed read leaves an empty list.</summary>
    public static Task<LeaderboardRewardResult> GetRewardLeaderboard() =>
        Read<LeaderboardRewardResult>(nameof(GetRewardLeaderboard), LeaderboardRewardAction,
            static answer => LeaderboardRewards = answer.data ?? [], static () => LeaderboardRewards = []);
}

using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game_service.records;
using kolra.util;

namespace game_service;

/// <summary>
/// The PvP ranking: a page of the ranking, the ranking of a past season, the player's own rank, a player's ranked
/// match history, the decks played in it, and the season reward table sorted by bracket.
/// </summary>
public static partial class GameService
{
    private const string SeasonPrefix = "season_";

    /// <summary>Marks a reward bracket code that names a range of places; the range's first place comes before its first "_".</summary>
    public const string BracketRangeMarker = "_to_";

    /// <summary>The sort key of a reward bracket code that names no place.</summary>
    private const int UnnumberedBracket = 99999;

    public static GetLeaderboarUserData? UserRankData { get => State.UserRankData; set => State.UserRankData = value; }

    public static List<LeaderboardRewardData> LeaderboardRewards { get => State.LeaderboardRewards; set => State.LeaderboardRewards = value; }

    /// <summary>One page of the ranking; pages count from 1.</summary>
    public static Task<LeaderboardResult> GetLeaderboard(int page, int amount) =>
        ValidatedCall(nameof(GetLeaderboard), () => GameServiceAPI.Get<LeaderboardResult>(LeaderboardRoutes.Leaderboard, FormFields.Page, page, FormFields.Amount, amount));

    /// <summary>
    /// Reads the ranking of the season the game configuration names, or of season 1 when it names none (0) or no
    /// configuration was read.
    /// </summary>
    public static Task<LeaderboardSeasonResult> GetSeasonLeaderboard() =>
        ValidatedCall(nameof(GetSeasonLeaderboard), () =>
        {
            var season = ConfigData is { currentSeason: > 0 } config ? config.currentSeason : 1;
            return GameServiceAPI.Get<LeaderboardSeasonResult>(LeaderboardRoutes.SeasonLeaderboard, FormFields.Season,
                SeasonPrefix + season.ToString(CultureInfo.InvariantCulture));
        });

    /// <summary>The player's rank, kept in <see cref="UserRankData"/> whatever came back, a failure's record included.</summary>
    public static async Task<GetLeaderboarUserData> GetUserRank(string userID)
    {
        if (!await ValidateToken(false))
        {
            return new GetLeaderboarUserData { code = ResponseCode.TOKEN_EXPIRED };
        }
        var answer = await Call(nameof(GetUserRank), () => GameServiceAPI.Get<GetLeaderboarUserData>(GameServiceAPI.Route(LeaderboardRoutes.UserRank, userID)));
        UserRankData = answer;
        return answer;
    }

    public static Task<UserRankProfileResult> GetUserRankProfile(string userID) =>
        ValidatedCall(nameof(GetUserRankProfile), () => GameServiceAPI.Get<UserRankProfileResult>(GameServiceAPI.Route(LeaderboardRoutes.RankProfile, userID)));

    /// <summary>The cards of a deck a history row names, each record processed as every hero record is.</summary>
    public static Task<HeroesDeskResult> GetHeroesDesk(string heroesID) =>
        ValidatedCall(nameof(GetHeroesDesk), async () =>
        {
            var answer = await GameServiceAPI.Get<HeroesDeskResult>(GameServiceAPI.Route(LeaderboardRoutes.HeroesDesk, heroesID));
            answer.data?.ForEach(ProcessRemoteHero);
            return answer;
        });

    /// <summary>The season reward table, without a token check; kept sorted by bracket unless the request failed.</summary>
    public static Task<LeaderboardRewardResult> GetRewardLeaderboard() =>
        Read<LeaderboardRewardResult>(nameof(GetRewardLeaderboard), LeaderboardRoutes.RewardLeaderboard, answer =>
        {
            LeaderboardRewards = answer.data ?? [];
            LeaderboardRewards.SortBy(BracketKey);
        });

    /// <summary>
    /// The sort key of a reward bracket: its code as a decimal number, only the part before the first "_" of a range
    /// code; a code that is no number sorts after every numbered one.
    /// </summary>
    private static int BracketKey(LeaderboardRewardData bracket)
    {
        var code = bracket.code;
        if (code.Contains(BracketRangeMarker, StringComparison.Ordinal))
        {
            code = code[..code.IndexOf('_', StringComparison.Ordinal)];
        }
        return int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var key) ? key : UnnumberedBracket;
    }
}

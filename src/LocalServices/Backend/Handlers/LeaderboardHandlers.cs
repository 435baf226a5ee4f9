/*
 * Answers the ranking reads and changes no state itself. Live standings, match history and played
 * decks come from `RankedPlay`, accounts from the store, reward tables from the injected ranking
 * catalogue, and finished seasons from a separate season catalogue document. Most refusals are
 * thrown as `CallRefusedException`, while `Season` returns its error answers directly with a
 * response code.
 */
using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Matches;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The PvP ranking: a page of the accounts by the rank points the backend holds, a player's place, a player's ranked
/// match history and the decks its rows name, the final ranking of a past season, and the season and event reward
/// tables of the ranking catalogue.
/// </summary>
internal sealed class LeaderboardHandlers(AccountStore accounts, BackendDocuments documents, RankedPlay rankedPlay,
    RankingCatalogue ranking, RewardGranter rewards)
{
    private const int MaxPageAmount = 100;

    private const string SeasonPrefix = "season_";

    /// <summary>
    /// Room for a full deck of ids at their longest, with one extra character per id for a
    /// separator.
    /// </summary>
    private const int MaxHeroIdsLength = MatchHandlers.DeckSize * (MatchForm.MaxIdLength + 1);

    /// <summary>The leaderboard row of an account: its id, name, rank points and guild.</summary>
    private static LeaderboardResultData Row(Account account) =>
        new() { userID = account.UserId, name = account.Name, rp = account.RankingPoint, guildID = account.GuildId };

    internal BackendAnswer SeasonRewards() => Rewards(ranking.SeasonRewards, "season");

    internal BackendAnswer Ranking(BackendCall call)
    {
        var page = call.QueryNumber(FormFields.Page, 1, int.MaxValue);
        var amount = call.QueryNumber(FormFields.Amount, 1, MaxPageAmount);
        // The total is counted apart from the page's rows and is also the basis of the page count
        // below.
        var total = rankedPlay.AccountCount();
        // The page count rounds up: 101 accounts at 50 a page give (101 + 49) / 50 = 3 pages, and
        // no accounts give 0. `amount` is at least 1, so the division cannot fail.
        return BackendAnswer.Ok(new LeaderboardResult
        {
            data = new GetLeaderboardData
            {
                docs = [.. rankedPlay.Page(page, amount).Select(Row)],
                totalDocs = total,
                totalPages = (total + amount - 1) / amount,
                pageCounter = page,
            },
        });
    }

    internal BackendAnswer UserRank(BackendCall call)
    {
        var account = accounts.Find(call.Arguments[0]) ?? throw new CallRefusedException(StatusCodes.Status404NotFound, "no such player");
        return BackendAnswer.Ok(new GetLeaderboarUserData { data = new LeaderboardUserData { rank = rankedPlay.RankOf(account.UserId), user = Row(account) } });
    }

    internal BackendAnswer Profile(BackendCall call)
    {
        // The id goes straight to the history without an account lookup, unlike `UserRank`. The
        // rows are not paged, so `totalDocs` is simply their number.
        var rows = rankedPlay.History(call.Arguments[0]);
        return BackendAnswer.Ok(new UserRankProfileResult { data = new UserRankProfileDoc
        {
            docs = [.. rows.Select(row => new UserRankProfileData
            {
                userID = row.UserId,
                opponentHeroIds = row.OpponentHeroIds,
                opponentID = row.OpponentId,
                userHeroIds = row.UserHeroIds,
                userName = row.UserName,
                opponentName = row.OpponentName,
                winner = row.Winner,
                userRankingPoint = row.UserRankPoints,
                userDeltaRankingPoint = row.UserDelta,
                oppponentRankingPoint = row.OpponentRankPoints,
                opponentDeltaRankingPoint = row.OpponentDelta,
            })],
            totalDocs = rows.Count,
        } });
    }

    /// <summary>The cards of a deck as it was played; only decks a history row names are answered.</summary>
    internal BackendAnswer Deck(BackendCall call)
    {
        var ids = call.Arguments[0];
        // Bounds the caller's text before it is used as a lookup key.
        if (ids.Length > MaxHeroIdsLength)
        {
            throw CallRefusedException.BadInput("the hero ids are too long");
        }
        // The whole id text is the key; a null result means no recorded deck matches and becomes a
        // 404.
        var cards = rankedPlay.Deck(ids) ?? throw new CallRefusedException(StatusCodes.Status404NotFound, "no ranked match played that deck");
        return BackendAnswer.Ok(new HeroCardsResult { data = [.. cards.Select(card => HeroRecords.Of(card))] });
    }

    internal BackendAnswer EventRewards(BackendCall call)
    {
        // Negative event numbers fall outside the accepted range; a number in range but without a
        // table gets the 404 below.
        var number = call.ArgumentNumber(0, "event", 0, int.MaxValue);
        return ranking.EventRewards.TryGetValue(number, out var table)
            ? Rewards(table, "event" + number.ToString(CultureInfo.InvariantCulture))
            : throw new CallRefusedException(StatusCodes.Status404NotFound, "no such event leaderboard");
    }

    /// <summary>
    /// Turns a bracket table into reward records. The owner and bracket code form the key handed to
    /// the granter, so code 1 of event 3 gives "event3-1", distinct from "season-1" in the season
    /// table.
    /// </summary>
    private BackendAnswer Rewards(List<RewardBracket> table, string owner) =>
        BackendAnswer.Ok(new LeaderboardRewardResult
        {
            data = [.. table.Select(bracket => new LeaderboardRewardData { code = bracket.Code, reward = rewards.Records(bracket.Rewards, $"{owner}-{bracket.Code}") })],
        });

    internal BackendAnswer Season(BackendCall call)
    {
        var key = call.QueryValue(FormFields.Season) ?? string.Empty;
        // `NumberStyles.None` admits digits only: "season_12" gives 12, while "season_",
        // "season_-1", "season_ 3" and a number too large for an int are refused. A missing key
        // became empty text above and fails the prefix test.
        if (!key.StartsWith(SeasonPrefix, StringComparison.Ordinal)
            || !int.TryParse(key.AsSpan(SeasonPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var season))
        {
            return BackendAnswer.Error(StatusCodes.Status400BadRequest, ResponseCode.REQUEST_ERROR, "the season key is not valid");
        }
        // This local `ranking` is the past season found and hides the injected reward catalogue of
        // the same name for the rest of the method.
        if (!documents.Catalogue<SeasonLeaderboardCatalogue>().Seasons.TryGetValue(season, out var ranking))
        {
            return BackendAnswer.Error(StatusCodes.Status404NotFound, ResponseCode.REQUEST_ERROR, "no such season");
        }
        // These rows come from the stored season, not from accounts, so `Row` does not apply. The
        // query runs at `ToList` below, where the rows are passed through `BackendAnswer.Json`
        // instead of being set as a list.
        var rows = ranking.Rows.Select(row => new LeaderboardResultData { userID = row.UserId, name = row.Name, rp = row.Rp, guildID = row.GuildId });
        return BackendAnswer.Ok(new LeaderboardSeasonResult
        {
            data = new GetLeaderboardSeasonData
            {
                beginDate = ranking.BeginDate,
                endDate = ranking.EndDate,
                leaderboardRecords = BackendAnswer.Json(rows.ToList()),
            },
        });
    }
}

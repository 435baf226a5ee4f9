using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Shops;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The world boss event: the player's tickets, best score and open plays (back at their limits each shop day); a start paid with event tokens or a ticket
/// while plays of that kind are left and the balance covers the price (a new start replaces a play that never ended);
/// an end that needs the play under way, counts once, is bounded by the catalogue's highest score of one play, names
/// only the caller's own cards and keeps the best score, while the same report sent again after it was counted is
/// answered as done and counts nothing; and the leaderboard of best scores. A kind, score or deck that cannot be used
/// is refused as bad input; a play the player's state does not allow is refused as a conflict; neither changes anything.
/// </summary>
internal sealed class WorldBossHandlers(BackendUnitOfWork unitOfWork, TimeProvider clock, AccountStore accounts, BackendDocuments documents,
    BackendLedger ledger, HeroCollections heroes, RankingCatalogue ranking)
{
    public const int ByTokens = 1;
    public const int ByTicket = 2;

    /// <summary>How many rows the leaderboard answers.</summary>
    private const int TopRows = 100;

    /// <summary>Between the score and the hero ids in the remembered last counted report.</summary>
    private const char ReportSeparator = '|';

    internal BackendAnswer State(BackendCall call)
    {
        var state = documents.Player<WorldBossState>(call.UserId);
        state.Renew(PlayDay());
        return BackendAnswer.Ok(new WorldBossInfo { data = new WorldBossData
        {
            ticketWorldBoss = state.Tickets,
            score = state.Score,
            playTokenWorldBoss = state.PlaysByToken,
            playItemWorldBoss = state.PlaysByTicket,
            maxTokenWorldBoss = state.MaxPlaysByToken,
            maxItemWorlBoss = state.MaxPlaysByTicket,
            tokenPlayGame = state.TokenPrice,
        } });
    }

    internal BackendAnswer Start(BackendCall call)
    {
        var kind = call.FormNumber(FormFields.TypeTicket, ByTokens, ByTicket);
        return unitOfWork.InTransaction(() =>
        {
            var price = 0;
            documents.UpdatePlayer<WorldBossState>(call.UserId, state =>
            {
                state.Renew(PlayDay());
                if ((kind == ByTokens ? state.PlaysByToken : state.PlaysByTicket) <= 0)
                {
                    throw CallRefusedException.Conflict("no play of that kind is left");
                }
                if (kind == ByTokens)
                {
                    if (BackendLedger.Balance(call.Account!, BackendLedger.TokenEvent) < state.TokenPrice)
                    {
                        throw CallRefusedException.Conflict("not enough event tokens");
                    }
                    state.PlaysByToken--;
                    price = state.TokenPrice;
                }
                else
                {
                    state.Tickets = state.Tickets > 0 ? state.Tickets - 1 : throw CallRefusedException.Conflict("not enough world boss tickets");
                    state.PlaysByTicket--;
                }
                state.OpenPlay = kind;
                state.LastReport = null;
            });
            if (price > 0)
            {
                ledger.Apply(call.UserId, (BackendLedger.TokenEvent, -price));
            }
            return BackendAnswer.Done();
        });
    }

    /// <summary>The day of the plays left: the shop day of the services' clock.</summary>
    private long PlayDay() => ShopDays.Current(clock).ToUnixTimeSeconds();

    internal BackendAnswer End(BackendCall call)
    {
        var score = call.FormNumber(FormFields.Score, 0, ranking.WorldBoss.MaxScorePerPlay);
        var report = score.ToString(System.Globalization.CultureInfo.InvariantCulture) + ReportSeparator + OwnedDeck(call);
        documents.UpdatePlayer<WorldBossState>(call.UserId, state =>
        {
            if (state.OpenPlay == WorldBossState.NoPlay)
            {
                if (state.LastReport == report)
                {
                    return;
                }
                throw CallRefusedException.Conflict("no world boss play is under way");
            }
            state.OpenPlay = WorldBossState.NoPlay;
            state.Score = Math.Max(state.Score, score);
            state.LastReport = report;
        });
        return BackendAnswer.Done();
    }

    /// <summary>
    /// Refuses a deck whose hero ids name a card the caller does not own, or that the deck text lists otherwise; gives
    /// back the hero ids as sent.
    /// </summary>
    private string OwnedDeck(BackendCall call)
    {
        var ids = (call.FormValue(FormFields.HeroIds, MatchHandlers.DeckSize * (MatchForm.MaxIdLength + 1)) ?? string.Empty)
            .Split(MatchHandlers.HeroIdSeparator);
        var cards = ids.Where(id => id.Length > 0).ToList();
        var deckIds = MatchHandlers.DeckTextIds(call.FormValue(FormFields.Deck, 16 * 1024) ?? throw CallRefusedException.BadInput("deck is missing"));
        var collection = heroes.Of(call.UserId);
        if (ids.Length != MatchHandlers.DeckSize || cards.Count == 0 || !deckIds.SequenceEqual(cards) || cards.Any(id => collection.Card(id) is null))
        {
            throw CallRefusedException.BadInput("the deck must name the caller's own cards");
        }
        return string.Join(MatchHandlers.HeroIdSeparator, ids);
    }

    /// <summary>The best scores, highest first, with the caller's 0-based place, or -1 while it has no counted play.</summary>
    internal BackendAnswer Top(BackendCall call)
    {
        var ranked = documents.Players<WorldBossState>()
            .Where(player => player.Document.Score > 0)
            .OrderByDescending(player => player.Document.Score)
            .ThenBy(player => player.UserId, StringComparer.Ordinal)
            .ToList();
        var place = ranked.FindIndex(player => player.UserId == call.UserId);
        return BackendAnswer.Ok(new EventLeaderboardResult
        {
            data = [.. ranked.Take(TopRows).Select(player => new EventLeaderboardData
            {
                userID = player.UserId,
                score = player.Document.Score,
                name = accounts.Find(player.UserId)?.Name ?? string.Empty,
            })],
            topUser = place,
        });
    }
}

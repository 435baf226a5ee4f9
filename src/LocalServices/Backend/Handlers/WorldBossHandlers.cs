using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The world boss event: the player's tickets, best score and open plays; a start paid with event tokens or a ticket
/// while plays of that kind are left (a new start replaces a play that never ended); an end that needs the play under
/// way, counts once, is bounded by the catalogue's highest score of one play, names only the caller's own cards and
/// keeps the best score; and the leaderboard of best scores.
/// </summary>
internal sealed class WorldBossHandlers(BackendService backend)
{
    public const int ByTokens = 1;
    public const int ByTicket = 2;

    /// <summary>How many rows the leaderboard answers.</summary>
    private const int TopRows = 100;

    public void Map(BackendRoutes routes)
    {
        routes.Get("world-boss", RouteAccess.Account, State);
        routes.Get("world-boss/top", RouteAccess.Account, Top);
        routes.Post("world-boss/start", RouteAccess.Account, Start);
        routes.Post("world-boss/end", RouteAccess.Account, End);
    }

    private BackendAnswer State(BackendCall call)
    {
        var state = backend.Documents.Player<WorldBossState>(call.UserId);
        return BackendAnswer.Data(new
        {
            ticketWorldBoss = state.Tickets,
            score = state.Score,
            playTokenWorldBoss = state.PlaysByToken,
            playItemWorldBoss = state.PlaysByTicket,
            maxTokenWorldBoss = state.MaxPlaysByToken,
            maxItemWorlBoss = state.MaxPlaysByTicket,
            tokenPlayGame = state.TokenPrice,
        });
    }

    private BackendAnswer Start(BackendCall call)
    {
        var kind = call.FormNumber("typeTicket", ByTokens, ByTicket);
        return backend.InTransaction(() =>
        {
            var price = 0;
            backend.Documents.UpdatePlayer<WorldBossState>(call.UserId, state =>
            {
                if ((kind == ByTokens ? state.PlaysByToken : state.PlaysByTicket) <= 0)
                {
                    throw CallRefusedException.Conflict("no play of that kind is left");
                }
                if (kind == ByTokens)
                {
                    state.PlaysByToken--;
                    price = state.TokenPrice;
                }
                else
                {
                    state.Tickets = state.Tickets > 0 ? state.Tickets - 1 : throw CallRefusedException.BadInput("not enough world boss tickets");
                    state.PlaysByTicket--;
                }
                state.OpenPlay = kind;
            });
            if (price > 0)
            {
                backend.Ledger.Apply(call.UserId, (BackendLedger.TokenEvent, -price));
            }
            return BackendAnswer.Done();
        });
    }

    private BackendAnswer End(BackendCall call)
    {
        var score = call.FormNumber("score", 0, backend.Ranking.WorldBoss.MaxScorePerPlay);
        OwnedDeck(call);
        backend.Documents.UpdatePlayer<WorldBossState>(call.UserId, state =>
        {
            if (state.OpenPlay == WorldBossState.NoPlay)
            {
                throw CallRefusedException.Conflict("no world boss play is under way");
            }
            state.OpenPlay = WorldBossState.NoPlay;
            state.Score = Math.Max(state.Score, score);
        });
        return BackendAnswer.Done();
    }

    /// <summary>Refuses a deck whose hero ids name a card the caller does not own, or that the deck text lists otherwise.</summary>
    private void OwnedDeck(BackendCall call)
    {
        var ids = (call.FormValue("heroIds", MatchHandlers.DeckSize * (MatchForm.MaxIdLength + 1)) ?? string.Empty)
            .Split(MatchHandlers.HeroIdSeparator);
        var cards = ids.Where(id => id.Length > 0).ToList();
        var deckIds = MatchHandlers.DeckTextIds(call.FormValue("deck", 16 * 1024) ?? throw CallRefusedException.BadInput("deck is missing"));
        var collection = backend.Heroes.Of(call.UserId);
        if (ids.Length != MatchHandlers.DeckSize || cards.Count == 0 || !deckIds.SequenceEqual(cards) || cards.Any(id => collection.Card(id) is null))
        {
            throw CallRefusedException.BadInput("the deck must name the caller's own cards");
        }
    }

    /// <summary>The best scores, highest first; the caller's place is 0 while it has no counted play.</summary>
    private BackendAnswer Top(BackendCall call)
    {
        var ranked = backend.Documents.Players<WorldBossState>()
            .Where(player => player.Document.Score > 0)
            .OrderByDescending(player => player.Document.Score)
            .ThenBy(player => player.UserId, StringComparer.Ordinal)
            .ToList();
        var place = ranked.FindIndex(player => player.UserId == call.UserId) + 1;
        return BackendAnswer.Ok(new
        {
            code = ResultCodes.Success,
            data = ranked.Take(TopRows).Select(player => new
            {
                userID = player.UserId,
                score = player.Document.Score,
                name = backend.Accounts.Find(player.UserId)?.Name ?? string.Empty,
            }),
            topUser = place,
        });
    }
}

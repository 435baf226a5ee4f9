using System.Text.Json;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Matches;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The start of a match: a new match id for its creator, the registration of each side (the creator and one opponent,
/// each once, naming each other; a side the creator's device plays needs no registration) with a deck of five owned
/// cards of distinct kinds, the cancellation of the caller's match that has not ended, and an opponent profile for the
/// bot: another account near the score with the deck it played last, else a profile of the match catalogue.
/// </summary>
internal sealed class MatchHandlers(BackendUnitOfWork unitOfWork, AccountStore accounts, HeroCollections heroes, MatchStore matches,
    MatchPayments matchPayments)
{
    public const int DeckSize = 5;

    public const char HeroIdSeparator = ',';

    private MatchStore Matches => matches;

    internal BackendAnswer Create(BackendCall call)
    {
        var currency = call.FormNumber(FormFields.BetCurrency, -1, ChallengeHandlers.CgcCurrency);
        return BackendAnswer.Ok(new CreateMatchResult { matchId = Matches.Create(call.UserId, currency) });
    }

    internal BackendAnswer Play(BackendCall call)
    {
        if (!MatchForm.SessionHolds(call))
        {
            return MatchForm.InvalidSession();
        }
        var matchId = MatchForm.MatchId(call);
        var opponentId = MatchForm.OpponentId(call);
        var mode = call.FormNumber(FormFields.PlayMode, int.MinValue, int.MaxValue);
        if (mode is not (MatchForm.Pvp or MatchForm.Coop))
        {
            throw CallRefusedException.BadInput("playMode is not a mode that registers here");
        }
        var botProfile = call.FormValue(FormFields.UseBotProfile) switch
        {
            "true" => true,
            "false" => false,
            _ => throw CallRefusedException.BadInput("useBotProfile is not true or false"),
        };
        call.FormValue(FormFields.Time, MatchForm.MaxIdLength);
        if (opponentId == call.UserId)
        {
            throw CallRefusedException.BadInput("a player cannot be its own opponent");
        }
        var deck = OwnedDeck(call);
        if (deck is null)
        {
            return BackendAnswer.Ok(new SimpleResponse { code = ResponseCode.TEAM_INVALID, err = "the deck must be five owned cards of distinct kinds" });
        }
        unitOfWork.InTransaction(() =>
        {
            Matches.Change(matchId, match =>
            {
                Register(match ?? throw MatchForm.NoSuchMatch(), call.UserId, opponentId, mode, botProfile);
                match.Side(call.UserId)!.Deck = deck;
                return true;
            });
            Matches.KeepPlayedDeck(call.UserId, deck);
            return true;
        });
        return BackendAnswer.Done();
    }

    /// <summary>Adds the caller's side: the creator first or second, the one opponent naming the creator, each once.</summary>
    internal static void Register(MatchState match, string userId, string opponentId, int mode, bool botProfile)
    {
        if (match.Closed)
        {
            throw CallRefusedException.Conflict("the match has ended");
        }
        if (match.Side(userId) is not null)
        {
            throw CallRefusedException.Conflict("the side is registered already");
        }
        if (match.Mode != MatchState.NoMode && match.Mode != mode)
        {
            throw CallRefusedException.BadInput("the match was registered for another mode");
        }
        var creator = userId == match.Creator;
        if (botProfile && (!creator || match.Sides.Count > 0))
        {
            throw CallRefusedException.Conflict("only the creator plays a match against a profile, alone");
        }
        if (match.BotProfile)
        {
            throw CallRefusedException.Conflict("the match is played against a profile");
        }
        if (!creator && opponentId != match.Creator)
        {
            throw CallRefusedException.BadInput("the opponent must name the match's creator");
        }
        if (match.Sides.Count > 0 && (match.Sides[0].OpponentId != userId || match.Sides[0].UserId != opponentId))
        {
            throw CallRefusedException.Conflict("the match has its two players");
        }
        match.Mode = mode;
        match.BotProfile = botProfile;
        match.Sides.Add(new MatchSide { UserId = userId, OpponentId = opponentId });
    }

    /// <summary>The caller's cards the hero ids name when they are five owned cards of distinct kinds listed alike in the deck text; none otherwise.</summary>
    private List<HeroCard>? OwnedDeck(BackendCall call)
    {
        var ids = (call.FormValue(FormFields.HeroIds, DeckSize * (MatchForm.MaxIdLength + 1)) ?? string.Empty).Split(HeroIdSeparator);
        var deckIds = DeckTextIds(call.FormValue(FormFields.Deck, 16 * 1024) ?? throw CallRefusedException.BadInput("deck is missing"));
        var collection = heroes.Of(call.UserId);
        var cards = ids.Select(collection.Card).ToList();
        var valid = ids.Length == DeckSize && deckIds.SequenceEqual(ids) && cards.All(card => card is not null)
            && cards.Select(card => card!.HeroId).Distinct().Count() == DeckSize;
        return valid ? cards.ConvertAll(card => card!) : null;
    }

    /// <summary>The card ids of the deck text, a JSON array of card objects.</summary>
    internal static List<string> DeckTextIds(string deck)
    {
        try
        {
            using var document = JsonDocument.Parse(deck);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw CallRefusedException.BadInput("deck is not a JSON array");
            }
            return document.RootElement.EnumerateArray()
                .Select(card => card.ValueKind == JsonValueKind.Object && card.TryGetProperty("_id", out var id) && id.ValueKind == JsonValueKind.String
                    ? id.GetString()!
                    : throw CallRefusedException.BadInput("a deck card has no id"))
                .ToList();
        }
        catch (JsonException)
        {
            throw CallRefusedException.BadInput("deck is not JSON");
        }
    }

    /// <summary>
    /// Drops the caller's pending match: the latest open match in which the caller's side is registered, when no side
    /// reported its end. The sides registered there are withdrawn with it, so that the caller's next match starts
    /// afresh; a match the caller only created holds nothing to withdraw and stays, and a repeated cancel drops nothing more.
    /// </summary>
    internal BackendAnswer Cancel(BackendCall call)
    {
        if (!float.TryParse(call.FormValue(FormFields.CancelTime), System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture, out var time) || !float.IsFinite(time))
        {
            throw CallRefusedException.BadInput("cancelTime is not a number");
        }
        if (Matches.Open(call.UserId).Find(match => match.Side(call.UserId) is not null)?.Id is { } matchId)
        {
            Matches.Change(matchId, match =>
            {
                if (match is { Closed: false } && match.Sides.All(side => side.Report is null))
                {
                    match.Canceled = true;
                }
                return true;
            });
        }
        return BackendAnswer.Done();
    }

    /// <summary>Another account near the score with its last played deck, or the catalogue profile nearest the score.</summary>
    internal BackendAnswer FindOpponent(BackendCall call)
    {
        var rankingPoint = call.FormNumber(FormFields.RankingPoint, int.MinValue, int.MaxValue);
        var nearest = Matches.PlayedDecks()
            .Where(played => played.UserId != call.UserId)
            .Select(played => (Account: accounts.Find(played.UserId), played.Cards))
            .Where(played => played.Account is not null)
            .OrderBy(played => Math.Abs((long)played.Account!.RankingPoint - rankingPoint))
            .FirstOrDefault();
        if (nearest.Account is { } account)
        {
            return Profile(account.UserId, account.Name, account.RankingPoint, account.CurrentMedal, nearest.Cards);
        }
        var profile = matchPayments.Catalogue.NearestProfile(rankingPoint);
        var cards = profile.Deck.Select((heroId, slot) =>
        {
            var card = heroes.Template(heroId, 0);
            card.Id = $"{profile.UserId}-{slot}";
            return card;
        }).ToList();
        return Profile(profile.UserId, profile.Name, profile.RankingPoint, profile.Medal, cards);
    }

    private static BackendAnswer Profile(string userId, string name, int rankingPoint, int medal, List<HeroCard> cards) =>
        BackendAnswer.Ok(new OpponentCardsResult
        {
            userID = userId,
            name = name,
            rankingPoint = rankingPoint,
            medal = medal,
            data = [.. cards.Select(card => HeroRecords.Of(card))],
        });
}

using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.battle;
using game.battle.modes.coop;
using game.decks;
using game.heroes.cards;
using game.network;
using game.social.challenge;
using game_service.records;
using kolra.data.json;
using kolra.web;

namespace game_service;

/// <summary>
/// Match calls: an opponent profile for the bot, a new match id, the start of a match (with the deck in use) or of a
/// challenge (with its stake), its cancellation, the ends of player-versus-player, co-op and challenge matches with
/// the player's new rank points, rewards and energy, whether challenges are open, and the forced end of a challenge.
/// </summary>
public static partial class GameService
{

    /// <summary>Between the card ids of a deck's hero-id text.</summary>
    public const char HeroIdSeparator = ',';

    /// <summary>An opponent profile near the rank score; none when the request fails.</summary>
    public static async Task<OpponentProfileResult?> FindOpponent(int rankingPoint)
    {
        try
        {
            return await GameServiceAPI.Post<OpponentProfileResult>(MatchRoutes.FindOpponent,
                WebRequestBuilder.BuilFormWithEncrypt(FormFields.UserID, UserData?.userID ?? DefaultText, FormFields.RankingPoint, rankingPoint));
        }
        catch (GameServiceException exception)
        {
            GameServiceAPI.LogError(nameof(FindOpponent) + ": " + exception.Message);
            return null;
        }
    }

    public static Task<CreateMatchResult> CreateMatch(BetCurrency betCurrency) =>
        Call(nameof(CreateMatch), () => GameServiceAPI.Post<CreateMatchResult>(MatchRoutes.CreateMatch,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.BetCurrency, (int)betCurrency)));

    /// <summary>
    /// Registers the start of the match against the opponent with the deck: its owned cards as the deck text, and every
    /// slot's card id (the default text for a slot without an owned card) as the hero-id text.
    /// </summary>
    public static Task<SimpleResponse> RequestPlayMatch(string matchId, UserDeck userDeck, string opponentId, GameType playMode, bool useBotProfile) =>
        ValidatedCall(nameof(RequestPlayMatch), () =>
        {
            var cards = userDeck.OwnedHeroes;
            return GameServiceAPI.Post<SimpleResponse>(MatchRoutes.PlayMatch, WebRequestBuilder.BuilFormWithEncrypt(
                FormFields.MatchId, matchId,
                FormFields.HeroIds, HeroIdText(cards),
                FormFields.Deck, DeckText(cards),
                FormFields.OpponentId, opponentId,
                FormFields.PlayMode, (int)playMode,
                FormFields.SessionId, SessionId,
                FormFields.UseBotProfile, useBotProfile,
                FormFields.Time, Engine.Time.LocalNow.DateTime));
        });

    /// <summary>Registers the start of a challenge match with the room's stake; the answer carries the CGC left.</summary>
    public static Task<RequestChallengeResult> RequestPlayChallenge(string matchId, ChallengeRoomData challengeRoom, string opponentId) =>
        ValidatedCall(nameof(RequestPlayChallenge), () => GameServiceAPI.Post<RequestChallengeResult>(MatchRoutes.PlayChallenge,
            WebRequestBuilder.BuilFormWithEncrypt(
                FormFields.MatchId, matchId,
                FormFields.Bet, challengeRoom.bet,
                FormFields.BetCurrency, challengeRoom.betCurrency,
                FormFields.DeckMode, challengeRoom.deckMode,
                FormFields.OpponentId, opponentId)));

    /// <summary>Tells the backend the pending match was dropped before it started; the answer is not awaited.</summary>
    public static void MatchCanceled() =>
        _ = Call(nameof(MatchCanceled), () => GameServiceAPI.Post<SimpleResponse>(MatchRoutes.MatchCanceled,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.CancelTime, Engine.Time.Now)));

    public static Task<PlayMatchResult> UpdateEndPVP(MatchResult matchResult, CheatState cheatState) =>
        ValidatedCall(nameof(UpdateEndPVP), () => GameServiceAPI.Post<PlayMatchResult>(MatchRoutes.EndPvp, WebRequestBuilder.BuilFormWithEncrypt(
            FormFields.MatchId, matchResult.matchId,
            FormFields.OpponentId, matchResult.opponentId,
            FormFields.Win, matchResult.won ? 1 : 0,
            FormFields.Mode, matchResult.modeId,
            FormFields.ActionCount, matchResult.actionCount,
            FormFields.Cheat, (int)cheatState,
            FormFields.SessionId, SessionId,
            FormFields.ProfileId, matchResult.profileId,
            FormFields.MatchLog, matchResult.latencyLog,
            FormFields.EventSummary, matchResult.eventSummary)));

    public static Task<PlayMatchResult> UpdateEndCoop(CoopMatchSummary matchSummary, CheatState cheatState) =>
        ValidatedCall(nameof(UpdateEndCoop), () => GameServiceAPI.Post<PlayMatchResult>(MatchRoutes.EndCoop, WebRequestBuilder.BuilFormWithEncrypt(
            FormFields.MatchId, matchSummary.matchId,
            FormFields.OpponentId, matchSummary.partnerId,
            FormFields.Mode, matchSummary.modeId,
            FormFields.ActionCount, matchSummary.actionCount,
            FormFields.Cheat, cheatState,
            FormFields.SessionId, SessionId,
            FormFields.MatchLog, matchSummary.matchLog,
            FormFields.EventSummary, matchSummary.eventSummary)));

    public static Task<PlayMatchResult> UpdateEndChallenge(MatchResult matchResult, CheatState cheatState) =>
        ValidatedCall(nameof(UpdateEndChallenge), () => GameServiceAPI.Post<PlayMatchResult>(MatchRoutes.EndChallenge, WebRequestBuilder.BuilFormWithEncrypt(
            FormFields.MatchId, matchResult.matchId,
            FormFields.OpponentId, matchResult.opponentId,
            FormFields.Win, matchResult.won ? 1 : 0,
            FormFields.Mode, matchResult.modeId,
            FormFields.ActionCount, matchResult.actionCount,
            FormFields.Cheat, cheatState,
            FormFields.MatchLog, matchResult.latencyLog)));

    /// <summary>
    /// The backend's challenge switch: true or false as it answered, none when the token check or the request failed
    /// (a failure says nothing about the switch).
    /// </summary>
    public static async Task<bool?> CheckChallengeEnabled()
    {
        if (!await ValidateToken(false))
        {
            return null;
        }
        try
        {
            var answer = await GameServiceAPI.Get<ChallengeCheckResult>(MatchRoutes.ChallengeCheck);
            return answer.code == ResponseCode.SUCCESS ? answer.challengeEnabled : null;
        }
        catch (GameServiceException exception)
        {
            GameServiceAPI.LogError(nameof(CheckChallengeEnabled) + ": " + exception.Message);
            return null;
        }
    }

    /// <summary>Ends the challenge whose opponent left; the answer's CGC reward is the stake given back.</summary>
    public static Task<PlayMatchResult> ForceChallengeEnd(string matchId, string opponentID, string reason) =>
        ValidatedCall(nameof(ForceChallengeEnd), () => GameServiceAPI.Post<PlayMatchResult>(MatchRoutes.ForceChallengeEnd,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.MatchId, matchId, FormFields.OpponentId, opponentID, FormFields.Reason, reason)));

    /// <summary>Each slot's card id in order, the default text for a slot without an owned card.</summary>
    private static string HeroIdText(List<Hero?> cards) => string.Join(HeroIdSeparator, cards.Select(card => card?.recordId ?? Hero.kNoRecord));

    /// <summary>The owned cards in slot order as a compact JSON array; a slot without an owned card is left out.</summary>
    private static string DeckText(List<Hero?> cards) =>
        JsonHelper.Serialize(cards.OfType<Hero>().Select(card => new SimpleHeroData(card).ToJsonMap()).ToList());
}

using System.Globalization;
using kolra;

namespace game_service;

/// <summary>Match calls: a new match id, the pairing of a match with its opponent, its cancellation, and an opponent profile for the bot.</summary>
public static partial class GameService
{
    private const string FindOpponentAction = "match/find-opponent";
    private const string CreateMatchAction = "match/create";
    private const string PlayMatchAction = "match/play";
    private const string MatchCanceledAction = "match/cancel";
    private const string RankingPointKey = "rankingPoint";
    private const string BetCurrencyKey = "betCurrency";
    private const string MatchIdKey = "matchId";
    private const string HeroIdsKey = "heroIds";
    private const string DeckKey = "deck";
    private const string OpponentIdKey = "opponentId";
    private const string PlayModeKey = "playMode";
    private const string BotProfileKey = "useBotProfile";
    private const string PlayTimeKey = "time";
    private const string CancelTimeKey = "cancelTime";
    private const char HeroIdSeparator = ',';

    /// <summary>An opponent profile near the rank score; none when the request fails.</summary>
    public static async Task<OpponentProfileResult?> FindOpponent(int rankingPoint)
    {
        try
        {
            return await GameServiceAPI.Post<OpponentProfileResult>(FindOpponentAction,
                WebRequestBuilder.BuilFormWithEncrypt(UserIdFormKey, UserData?.userID ?? DefaultText, RankingPointKey, rankingPoint));
        }
        catch (GameServiceException exception)
        {
            GameServiceAPI.LogError(nameof(FindOpponent) + ": " + exception.Message);
            return null;
        }
    }

    public static Task<CreateMatchResult> CreateMatch(BetCurrency betCurrency) =>
        Call(nameof(CreateMatch), () => GameServiceAPI.Post<CreateMatchResult>(CreateMatchAction,
            WebRequestBuilder.BuilFormWithEncrypt(BetCurrencyKey, (int)betCurrency)));

    /// <summary>Registers the start of the match against the opponent with the deck in use.</summary>
    public static Task<SimpleResponse> RequestPlayMatch(string matchId, IReadOnlyList<HeroInfo> deck, string opponentId, GameType playMode, bool useBotProfile) =>
        ValidatedCall(nameof(RequestPlayMatch), () => GameServiceAPI.Post<SimpleResponse>(PlayMatchAction,
            WebRequestBuilder.BuilFormWithEncrypt(
                MatchIdKey, matchId,
                HeroIdsKey, string.Join(HeroIdSeparator, deck.Select(hero => hero.detailId.ToString(CultureInfo.InvariantCulture))),
                DeckKey, System.Text.Json.JsonSerializer.Serialize(deck.Select(hero => new { heroId = hero.detailId, hero.grade })),
                OpponentIdKey, opponentId,
                PlayModeKey, (int)playMode,
                SessionKey, SessionId,
                BotProfileKey, useBotProfile,
                PlayTimeKey, DateTime.Now)));

    /// <summary>Tells the backend the pending match was dropped before it started; the answer is not awaited.</summary>
    public static void MatchCanceled() =>
        _ = Call(nameof(MatchCanceled), () => GameServiceAPI.Post<SimpleResponse>(MatchCanceledAction,
            WebRequestBuilder.BuilFormWithEncrypt(CancelTimeKey, Engine.Time.Now)));
}

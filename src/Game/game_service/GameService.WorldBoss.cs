using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.core;
using game.decks;
using game.shop.currencies;
using game_service.records;
using kolra.util;
using kolra.web;

namespace game_service;

/// <summary>
/// The world boss event: the player's state and tickets, the leaderboard of best scores and its reward table, the
/// start of a play and the report of its score with the deck used. The start and the end skip the token check.
/// </summary>
public static partial class GameService
{
    private const int WorldBossRewardTable = 116;

    public static WorldBossData? WorldBossUIInfo { get => State.WorldBossUIInfo; set => State.WorldBossUIInfo = value; }

    public static EventLeaderboardResult? EventLeaderboardData { get => State.EventLeaderboardData; set => State.EventLeaderboardData = value; }

    /// <summary>The player's place as read at the first load; the end-of-match leaderboard view stores newer places.</summary>
    public static int EventUserRank { get => State.EventUserRank; set => State.EventUserRank = value; }

    public static List<LeaderboardRewardData> EventLeaderboardRewards { get => State.EventLeaderboardRewards; set => State.EventLeaderboardRewards = value; }

    /// <summary>
    /// Reads the world boss state whatever its code. On a success code the local tickets follow the backend's:
    /// set when <paramref name="setValue"/>, else by adding the difference.
    /// </summary>
    public static Task<WorldBossInfo> GetWorldBoss(bool setValue) =>
        ValidatedCall(nameof(GetWorldBoss), async () =>
        {
            var answer = await GameServiceAPI.Get<WorldBossInfo>(WorldBossRoutes.WorldBoss);
            WorldBossUIInfo = answer.data;
            if (answer.code == ResponseCode.SUCCESS && answer.data is { } data)
            {
                ServerBalance.Follow(WorldBossTicket.Currency, data.ticketWorldBoss, setValue);
            }
            return answer;
        });

    /// <summary>Reads the leaderboard whatever its code; the first load also keeps the player's place.</summary>
    public static Task<EventLeaderboardResult> GetTopWorldBoss(bool firstLoad) =>
        ValidatedCall(nameof(GetTopWorldBoss), async () =>
        {
            var answer = await GameServiceAPI.Get<EventLeaderboardResult>(WorldBossRoutes.TopWorldBoss);
            EventLeaderboardData = answer;
            if (firstLoad)
            {
                EventUserRank = answer.topUser;
            }
            return answer;
        });

    /// <summary>
    /// Reads the reward table, keeps it sorted by bracket as the season's, and starts loading the heroes its hero skin
    /// rewards belong to.
    /// </summary>
    public static Task<LeaderboardRewardResult> GetEventLeaderboardRewards() =>
        ValidatedCall(nameof(GetEventLeaderboardRewards), async () =>
        {
            var answer = await GameServiceAPI.Get<LeaderboardRewardResult>(GameServiceAPI.Route(LeaderboardRoutes.EventReward, WorldBossRewardTable));
            EventLeaderboardRewards = answer.data ?? [];
            EventLeaderboardRewards.SortBy(BracketKey);
            GameGlobals.PreloadHeroSkinRewards(EventLeaderboardRewards.SelectMany(row => row.reward ?? []));
            return answer;
        });

    /// <summary>Starts a play paid with event tokens (1) or a world boss ticket (2).</summary>
    public static Task<SimpleResponse> OnStartWorldBoss(int typeTicket) =>
        Call(nameof(OnStartWorldBoss), () => GameServiceAPI.Post<SimpleResponse>(WorldBossRoutes.StartWorldBoss,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.TypeTicket, typeTicket)));

    /// <summary>
    /// Reports the play's score with the deck: every slot's card id (the default text for a slot without an owned card)
    /// and the owned cards as the deck text, the pairs a match start sends. The event quests are read again after it.
    /// </summary>
    public static Task<SimpleResponse> OnEndWorldBoss(int score, UserDeck userDeck)
    {
        GameGlobals.EventQuestsStale = true;
        return Call(nameof(OnEndWorldBoss), () =>
        {
            var cards = userDeck.OwnedHeroes;
            return GameServiceAPI.Post<SimpleResponse>(WorldBossRoutes.EndWorldBoss, WebRequestBuilder.BuilFormWithEncrypt(
                FormFields.Score, score,
                FormFields.HeroIds, HeroIdText(cards),
                FormFields.Deck, DeckText(cards)));
        });
    }
}

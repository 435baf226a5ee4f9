using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using Engine;
using game.core;
using game.shop.currencies;
using game_service.records;
using kolra.web;

namespace game_service;

/// <summary>
/// The timed event: its schedule, the point reward track and its claims, common and hero quests and their claims, the
/// lucky spin wheel with its spins and point rewards, the event shop and its buys, and the event-token balance with the tokens co-op and
/// campaign play earned. Only the wheel's read, the two spins and the point reward claim validate the token first.
/// </summary>
public static partial class GameService
{
    private const int LuckySpinTicket = 26;
    private const int StorePaidCurrency = 3;
    private const int HeroSkinItem = 10;

    public static EventOnlineData? EventOnlineData => State.EventOnlineData;

    public static List<CommonQuestData>? CommonQuests => State.CommonQuests;

    public static List<HeroQuestCurrent>? HeroQuestCurrents => State.HeroQuestCurrents;

    public static List<HeroQuestData>? HeroQuests => State.HeroQuests;

    public static LuckySpinConfig? LuckySpinInfo => State.LuckySpinInfo;

    public static List<EventShopData>? HalloweenShop => State.HalloweenShop;

    public static EventShopData? SpinTicketIAP => State.SpinTicketIAP;

    public static CountTokenData? CountTokenInfo => State.CountTokenInfo;

    /// <summary>
    /// Reads the event's schedule; with a countdown, a running event's local end time, or a coming one's local start
    /// time, is the device's local time plus the countdown. An answer without the schedule stores none.
    /// </summary>
    public static Task<EventOnlineDataResult> GetEventOnlineTime() =>
        Read<EventOnlineDataResult>(nameof(GetEventOnlineTime), EventRoutes.EventOnline, answer =>
        {
            State.EventOnlineData = answer.dataEvent;
            if (answer.dataEvent is { countDown: > 0 } data)
            {
                var at = Time.LocalNow.DateTime.AddMilliseconds(data.countDown);
                if (data.activeEvent)
                {
                    data.localEndTime = at;
                }
                else
                {
                    data.localStartTime = at;
                }
            }
        });

    /// <summary>Reads the point reward track and prepares it (thresholds parsed and sorted, the next goal); an answer without the track reads its lines as empty.</summary>
    public static Task<EventQuestRewards> GetEventQuestReward() =>
        Read<EventQuestRewards>(nameof(GetEventQuestReward), EventRoutes.EventPointReward, answer =>
        {
            answer.rewardFree ??= [];
            answer.rewardPremium ??= [];
            EventQuestReward = answer;
            GameGlobals.PrepareEventQuestRewards(answer);
        });

    public static Task<SimpleResponse> ClaimRewardEventByPoint(string code, int premium) =>
        Call(nameof(ClaimRewardEventByPoint), () => GameServiceAPI.Post<SimpleResponse>(EventRoutes.ClaimEventPointReward,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.Code, code, FormFields.Premium, premium)));

    /// <summary>Reads the common and hero quest states; a success clears the event quests' stale flag and sets the common quests' notice while one is ready to claim.</summary>
    public static Task<CommonQuestResult> GetListEventQuest() =>
        Read<CommonQuestResult>(nameof(GetListEventQuest), EventRoutes.EventQuest, answer =>
        {
            State.CommonQuests = answer.dataQuest ?? [];
            State.HeroQuestCurrents = answer.dataQuestHero ?? [];
            if (answer.code == ResponseCode.SUCCESS)
            {
                GameGlobals.EventQuestsStale = false;
                GameGlobals.CommonQuestNotice = State.CommonQuests.Exists(static quest => quest.isClaim && !quest.final);
            }
        });

    public static Task<SimpleResponse> ClaimEventQuest(int mainID, int subID) =>
        Call(nameof(ClaimEventQuest), () => GameServiceAPI.Post<SimpleResponse>(EventRoutes.ClaimEventQuest,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.MainID, mainID, FormFields.SubID, subID)));

    public static Task<HeroQuestResult> GetEventHeroQuest() =>
        Read<HeroQuestResult>(nameof(GetEventHeroQuest), EventRoutes.EventHeroQuest, answer => State.HeroQuests = answer.data ?? []);

    public static Task<SimpleResponse> ClaimEventHeroQuest(int mainID, int subID, int requireCount) =>
        Call(nameof(ClaimEventHeroQuest), () => GameServiceAPI.Post<SimpleResponse>(EventRoutes.ClaimEventHeroQuest,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.MainID, mainID, FormFields.SubID, subID, FormFields.RequireCount, requireCount)));

    /// <summary>Reads the wheel from the configuration path followed directly by 1.</summary>
    public static Task<LuckySpinInfo> LuckSpinConfig() =>
        ValidatedCall(nameof(LuckSpinConfig), async () =>
        {
            var answer = await GameServiceAPI.Get<LuckySpinInfo>(GameServiceAPI.Route(EventRoutes.LuckySpinConfig, 1));
            State.LuckySpinInfo = answer.data;
            return answer;
        });

    /// <summary>One spin paid in event tokens (25) or spin tickets (26); the answer names the winning slot, and its spin points become the wheel's.</summary>
    public static Task<LuckySpinResult> DoSpin(int currency) =>
        ValidatedCall(nameof(DoSpin), async () =>
        {
            var answer = await GameServiceAPI.Post<LuckySpinResult>(EventRoutes.Spin,
                WebRequestBuilder.BuilFormWithEncrypt(FormFields.Spin, 1, FormFields.Currency, currency));
            if (answer.code == ResponseCode.SUCCESS && State.LuckySpinInfo is { } wheel)
            {
                wheel.point = answer.point;
            }
            return answer;
        });

    /// <summary>
    /// Claims the wheel's point reward at <paramref name="point"/> spin points; a success records it as claimed on the
    /// wheel with the answered spin points, and the answer names what it granted and the balances after.
    /// </summary>
    public static Task<GatchaPointRewardResult> ClaimLuckySpinPointReward(int point) =>
        ValidatedCall(nameof(ClaimLuckySpinPointReward), async () =>
        {
            var answer = await GameServiceAPI.Post<GatchaPointRewardResult>(EventRoutes.ClaimSpinPointReward,
                WebRequestBuilder.BuilFormWithEncrypt(FormFields.Point, point));
            if (answer.code == ResponseCode.SUCCESS && State.LuckySpinInfo is { } wheel)
            {
                wheel.point = answer.point;
                wheel.claimedPoints = [.. wheel.claimedPoints.Append(point).Distinct()];
            }
            return answer;
        });

    /// <summary>A developer spin for the player's own user id, sent as a plain form.</summary>
    public static Task<SimpleResponse> TestSpin(string userID, int currency) =>
        ValidatedCall(nameof(TestSpin), () => GameServiceAPI.Post<SimpleResponse>(EventRoutes.TestSpin,
            WebRequestBuilder.BuilForm(FormFields.UserID, userID, FormFields.Spin, 1, FormFields.Currency, currency)));

    /// <summary>
    /// Reads the event shop: the first spin-ticket entry paid through the store becomes <see cref="SpinTicketIAP"/>
    /// (none without one) and the heroes of skin entries are preloaded. An answer without a list reads as empty.
    /// </summary>
    public static Task<EventShop> GetListShopEvent() =>
        Read<EventShop>(nameof(GetListShopEvent), EventRoutes.EventShop, answer =>
        {
            var entries = answer.data ?? [];
            State.HalloweenShop = entries;
            State.SpinTicketIAP = entries.Find(static entry => entry.itemId == LuckySpinTicket && entry.currency == StorePaidCurrency);
            GameGlobals.PreloadEventShopSkinHeroes(entries.FindAll(static entry => entry.itemId == HeroSkinItem));
        });

    public static Task<EventLuckySpin> GetItemLuckySpin() =>
        Read<EventLuckySpin>(nameof(GetItemLuckySpin), EventRoutes.SpinTicket, answer => State.SpinTicketIAP = answer.data);

    public static Task<SimpleResponse> BuyItemShopEvent(string id) =>
        Call(nameof(BuyItemShopEvent), () => GameServiceAPI.Post<SimpleResponse>(EventRoutes.BuyEventItem, WebRequestBuilder.BuilForm(FormFields.Id, id)));

    /// <summary>Reads the event-token balance; only a success answer with its data sets the local balance.</summary>
    public static Task<HalloweenEventResult> GetTokenInventory() =>
        Read<HalloweenEventResult>(nameof(GetTokenInventory), EventRoutes.EventToken, answer =>
        {
            if (answer.code == ResponseCode.SUCCESS && answer.data is { } data)
            {
                EventToken.SetValue(data.quantity);
            }
        });

    public static Task<CountTokenData> GetTokenEventInGame() =>
        Read<CountTokenData>(nameof(GetTokenEventInGame), EventRoutes.EventTokenCount, answer => State.CountTokenInfo = answer);
}

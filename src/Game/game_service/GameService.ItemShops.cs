using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using Engine;
using game_service.records;
using kolra.web;

namespace game_service;

/// <summary>
/// The item shops and offers: the hero offered for a rarity, the currency packages that pay double on their first
/// purchase, the event bundles, the day's gold reward, and the daily, currency, soul-stone item and best-offer shops
/// with a buy by id for each. A successful buy changes no cached list: the caller reads the shop and balances again.
/// </summary>
public static partial class GameService
{
    private const string UnreadableDayText = "The shop's current day cannot be read, the refresh time stays: ";

    /// <summary>The daily shop is restocked this long after the start of the server's current day.</summary>
    private static readonly TimeSpan DailyShopRestock = TimeSpan.FromHours(8);

    /// <summary>Store ids of the currency packages that still pay double; empty after a failed read, none before the first.</summary>
    public static List<string>? X2IGCPackageData { get => State.X2IGCPackageData; set => State.X2IGCPackageData = value; }

    public static List<BundleEventData> ShopEventBundleData { get => State.ShopEventBundleData; set => State.ShopEventBundleData = value; }

    /// <summary>The day's gold reward as last read; a zero record after a failed read.</summary>
    public static DailyIGCRewardData? DailyIGCRewardData { get => State.DailyIGCRewardData; set => State.DailyIGCRewardData = value; }

    public static List<ShopDailyData>? ShopDailyDatas { get => State.ShopDailyDatas; set => State.ShopDailyDatas = value; }

    /// <summary>When the daily shop is restocked, to compare with <see cref="Time.LocalNow"/>; the zero date before the first read.</summary>
    public static DateTimeOffset ShopDailyRefreshTime { get => State.ShopDailyRefreshTime; set => State.ShopDailyRefreshTime = value; }

    public static List<ShopDailyData>? ShopItemSoulstoneDatas { get => State.ShopItemSoulstoneDatas; set => State.ShopItemSoulstoneDatas = value; }

    public static List<OfferShopData>? OfferShopDatas { get => State.OfferShopDatas; set => State.OfferShopDatas = value; }

    /// <summary>The hero card offered for the rarity (C 0 to SSR 3), its record processed.</summary>
    public static Task<OfferResult> GetOfferData(int rarity) =>
        Call(nameof(GetOfferData), async () =>
        {
            var answer = await GameServiceAPI.Get<OfferResult>(GameServiceAPI.Route(ShopRoutes.HeroOffer, rarity));
            if (answer.hero is { } hero)
            {
                ProcessRemoteHero(hero);
            }
            return answer;
        });

    /// <summary>Reads the packages that pay double; a failed read leaves an empty list and answers no record.</summary>
    public static async Task<IGCX2Result?> GetFirstX2Purchase()
    {
        var failed = false;
        var answer = await Read<IGCX2Result>(nameof(GetFirstX2Purchase), ShopRoutes.FirstX2Purchase,
            static answer => X2IGCPackageData = answer.package ?? [], () => failed = true);
        if (failed)
        {
            X2IGCPackageData = [];
            return null;
        }
        return answer;
    }

    public static Task<BundleEventResult> GetListBundleEvent() =>
        Read<BundleEventResult>(nameof(GetListBundleEvent), ShopRoutes.BundleEvent, static answer => ShopEventBundleData = answer.data ?? [],
            static () => ShopEventBundleData = []);

    /// <summary>The contents of the bundle event of the key, which travels as one path segment.</summary>
    public static Task<BundleEventDetailResult> GetBundleEventDetail(string eventName) =>
        Call(nameof(GetBundleEventDetail),
            () => GameServiceAPI.Get<BundleEventDetailResult>(GameServiceAPI.Route(ShopRoutes.BundleEventDetail, eventName)));

    public static Task<DailyIGCRewardResult> GetIGCDailyReward() =>
        Read<DailyIGCRewardResult>(nameof(GetIGCDailyReward), ShopRoutes.IgcDailyReward,
            static answer => DailyIGCRewardData = answer.data, static () => DailyIGCRewardData = new DailyIGCRewardData());

    public static Task<ClaimDailyIGCRewardResult> ClaimIGCDailyReward() =>
        Call(nameof(ClaimIGCDailyReward), () => GameServiceAPI.Post<ClaimDailyIGCRewardResult>(ShopRoutes.ClaimIgcDailyReward, null));

    /// <summary>
    /// Reads the daily shop and sets its restock time to the server's current day plus eight hours. The day is ISO
    /// 8601 text read in the invariant culture, in the local time zone when it names no offset; a day that cannot be
    /// read is logged and leaves the restock time as it was.
    /// </summary>
    public static Task<ShopDailyResult> GetListDaiLyShop() =>
        Read<ShopDailyResult>(nameof(GetListDaiLyShop), ShopRoutes.DailyShop, static answer =>
        {
            ShopDailyDatas = answer.data ?? [];
            if (ReadServerDay(answer.currentDay) is { } day)
            {
                ShopDailyRefreshTime = day + DailyShopRestock;
            }
            else
            {
                GameServiceAPI.LogError(UnreadableDayText + answer.currentDay);
            }
        });

    public static Task<SimpleResponse> BuyItemDailyShop(string idBuy) => Buy(nameof(BuyItemDailyShop), ShopRoutes.BuyDailyShop, idBuy);

    /// <summary>The currency shop's entries of the item kind sold for the price currency.</summary>
    public static Task<ShopCurrencyResult> GetListCurrencyShop(int itemId, int currency) =>
        Call(nameof(GetListCurrencyShop), () => GameServiceAPI.Get<ShopCurrencyResult>(ShopRoutes.CurrencyShop, FormFields.ItemId, itemId, FormFields.Currency, currency));

    public static Task<SimpleResponse> BuyItemCurrencyShop(string idBuy) => Buy(nameof(BuyItemCurrencyShop), ShopRoutes.BuyCurrencyShop, idBuy);

    /// <summary>Reads the soul-stone item shop; its current day is not read.</summary>
    public static Task<ShopDailyResult> GetListItemShop() =>
        Read<ShopDailyResult>(nameof(GetListItemShop), ShopRoutes.ItemShop, static answer => ShopItemSoulstoneDatas = answer.data ?? []);

    public static Task<SimpleResponse> BuyItemShop(string idBuy) => Buy(nameof(BuyItemShop), ShopRoutes.BuyItemShop, idBuy);

    public static Task<OfferShopResult> GetOfferShop() =>
        Read<OfferShopResult>(nameof(GetOfferShop), ShopRoutes.OfferShop, static answer => OfferShopDatas = answer.data ?? []);

    public static Task<SimpleResponse> BuyOfferShop(string idBuy) => Buy(nameof(BuyOfferShop), ShopRoutes.BuyOfferShop, idBuy);

    /// <summary>The item the backend drew for the player's offer of the shop day; every call of the day answers the same item.</summary>
    public static Task<OfferRollResult> RollOfferShop(string idBuy) =>
        Call(nameof(RollOfferShop), () => GameServiceAPI.Post<OfferRollResult>(ShopRoutes.RollOfferShop, WebRequestBuilder.BuilFormWithEncrypt(FormFields.IdBuy, idBuy)));

    private static Task<SimpleResponse> Buy(string name, string action, string idBuy) =>
        Call(name, () => GameServiceAPI.Post<SimpleResponse>(action, WebRequestBuilder.BuilFormWithEncrypt(FormFields.IdBuy, idBuy)));

    /// <summary>The day the text names; a text without an offset is a time of the local zone. None when it cannot be read.</summary>
    private static DateTimeOffset? ReadServerDay(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)
            || !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var plain))
        {
            return null;
        }
        if (plain.Kind != DateTimeKind.Unspecified)
        {
            return DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);
        }
        return new DateTimeOffset(plain, Time.Wall.LocalTimeZone.GetUtcOffset(plain));
    }
}

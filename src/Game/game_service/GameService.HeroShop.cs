using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.playerdata;
using game_service.records;
using kolra.web;

namespace game_service;

/// <summary>
/// The hero shops: the daily gold shop, the soul-stone shop, the premium heroes, the flash sale and the rent offers;
/// the price list of each shop; the checks made before a store purchase or a rental; the buys for in-game currency;
/// the rentals; and the refreshes of the gold, soul-stone and rental shops. The lists and price lists are cached whole.
/// </summary>
public static partial class GameService
{
    public const int DailyHeroShopCode = 3;
    public const int SoulstoneHeroShopCode = 4;
    public const int FlashSaleShopCode = 5;

    public static List<RemoteHeroData>? ShopIGCData { get => State.ShopIGCData; set => State.ShopIGCData = value; }

    public static List<RemoteHeroData>? ShopIAPData { get => State.ShopIAPData; set => State.ShopIAPData = value; }

    public static List<RemoteHeroData>? ShopPremiumData { get => State.ShopPremiumData; set => State.ShopPremiumData = value; }

    public static List<RemoteHeroData>? ShopEventIAPData { get => State.ShopEventIAPData; set => State.ShopEventIAPData = value; }

    public static FlashSaleConfig? FlashSaleConfig { get => State.FlashSaleConfig; set => State.FlashSaleConfig = value; }

    public static List<HeroShopPriceData>? HeroDailyPriceDatas { get => State.HeroDailyPriceDatas; set => State.HeroDailyPriceDatas = value; }

    public static List<HeroShopPriceData>? HeroSoulstonePriceDatas { get => State.HeroSoulstonePriceDatas; set => State.HeroSoulstonePriceDatas = value; }

    public static List<HeroShopPriceData>? HeroFlashSalePriceDatas { get => State.HeroFlashSalePriceDatas; set => State.HeroFlashSalePriceDatas = value; }

    /// <summary>The daily gold shop's heroes; an empty list after a failure.</summary>
    public static async Task<List<RemoteHeroData>> GetShopIGCData()
    {
        await Read<ShopResult>(nameof(GetShopIGCData), ShopRoutes.IgcHeroShop, static answer => ShopIGCData = answer.data ?? [],
            static () => ShopIGCData = []);
        return ShopIGCData ?? [];
    }

    /// <summary>The soul-stone shop's heroes; an empty list after a failure.</summary>
    public static async Task<List<RemoteHeroData>> GetShopIAPData()
    {
        await Read<ShopResult>(nameof(GetShopIAPData), ShopRoutes.IapHeroShop, static answer => ShopIAPData = answer.data ?? [],
            static () => ShopIAPData = []);
        return ShopIAPData ?? [];
    }

    /// <summary>The premium heroes; an empty list after a failure.</summary>
    public static Task<ShopResult> GetShopPremiumData() =>
        Read<ShopResult>(nameof(GetShopPremiumData), ShopRoutes.PremiumHeroShop, static answer => ShopPremiumData = answer.data ?? [],
            static () => ShopPremiumData = []);

    /// <summary>The flash sale's heroes and settings; a failure keeps the ones read before.</summary>
    public static Task<FlashSaleResult> GetShopEventIAPData() =>
        Read<FlashSaleResult>(nameof(GetShopEventIAPData), ShopRoutes.FlashSale, static answer =>
        {
            ShopEventIAPData = answer.data ?? [];
            FlashSaleConfig = answer.dataConfig;
        });

    /// <summary>Reads the rent offers, each hero record processed in order; nothing is cached.</summary>
    public static Task<ShopRendResult> GetShopRentData() =>
        Read<ShopRendResult>(nameof(GetShopRentData), ShopRoutes.RentShop, static answer =>
        {
            answer.hero ??= [];
            answer.hero.ForEach(ProcessRemoteHero);
        });

    /// <summary>The price list of a hero shop, cached for the daily (3), soul-stone (4) and flash sale (5) shops only.</summary>
    public static Task<HeroShopPriceResult> GetPriceHeroShop(int shopCode) =>
        Call(nameof(GetPriceHeroShop), async () =>
        {
            var answer = await GameServiceAPI.Get<HeroShopPriceResult>(ShopRoutes.HeroShopPrice, FormFields.ShopCode, shopCode);
            var prices = answer.data ?? [];
            switch (shopCode)
            {
                case DailyHeroShopCode:
                    HeroDailyPriceDatas = prices;
                    break;
                case SoulstoneHeroShopCode:
                    HeroSoulstonePriceDatas = prices;
                    break;
                case FlashSaleShopCode:
                    HeroFlashSalePriceDatas = prices;
                    break;
            }
            return answer;
        });

    /// <summary>Whether the hero may be bought through the store: shop id 0 from the hero information, 1 an offer, 4 a premium hero.</summary>
    public static Task<SimpleResponse> ValidateIAPHeroBuy(string idBuy, int shopID) =>
        PostForm<SimpleResponse>(nameof(ValidateIAPHeroBuy), ShopRoutes.ValidateHero, FormFields.IdBuy, idBuy, FormFields.ShopID, shopID);

    public static Task<SimpleResponse> ValidatePremiumHeroBuy(string idBuy, int shopID) =>
        PostForm<SimpleResponse>(nameof(ValidatePremiumHeroBuy), ShopRoutes.ValidatePremiumHero, FormFields.IdBuy, idBuy, FormFields.ShopID, shopID);

    public static Task<SimpleResponse> ValidateEventIAPHeroBuy(string idBuy) =>
        PostForm<SimpleResponse>(nameof(ValidateEventIAPHeroBuy), ShopRoutes.ValidateFlashSaleHero, FormFields.IdBuy, idBuy);

    /// <summary>Buys an entry of the daily gold shop for its in-game price.</summary>
    public static Task<SimpleResponse> BuyShopIGCData(string id) =>
        PostForm<SimpleResponse>(nameof(BuyShopIGCData), ShopRoutes.BuyIgcHero, FormFields.IdBuy, id);

    /// <summary>Buys an entry of the soul-stone shop for its in-game price.</summary>
    public static Task<SimpleResponse> BuyShopIAPData(string id) =>
        PostForm<SimpleResponse>(nameof(BuyShopIAPData), ShopRoutes.BuyIapHero, FormFields.IdBuy, id);

    /// <summary>Whether the rent offer may be hired for 7, 14 or 30 days.</summary>
    public static Task<SimpleResponse> ValidateHeroRent(string idBuy, int rentDay) =>
        PostForm<SimpleResponse>(nameof(ValidateHeroRent), ShopRoutes.ValidateRent, FormFields.IdBuy, idBuy, FormFields.RentDay, rentDay);

    /// <summary>Hires the rent offer for the days; the answer holds the ZEK left.</summary>
    public static Task<ShopRent> HeroRent(string idBuy, int rentDay) =>
        PostForm<ShopRent>(nameof(HeroRent), ShopRoutes.Rent, FormFields.IdBuy, idBuy, FormFields.RentDay, rentDay);

    /// <summary>Refreshes the gold shop; the caller stores the count and the gold.</summary>
    public static Task<RefeshIGCShopResult> RefeshIGCHero() =>
        Call(nameof(RefeshIGCHero), () => GameServiceAPI.Post<RefeshIGCShopResult>(ShopRoutes.RefreshIgcHero, null));

    /// <summary>Refreshes the gold shop for the rewarded advert just watched, at no gold; the caller stores the count and the gold.</summary>
    public static Task<RefeshIGCShopResult> RefeshIGCHeroByAdvert() =>
        PostForm<RefeshIGCShopResult>(nameof(RefeshIGCHeroByAdvert), ShopRoutes.RefreshIgcHero, FormFields.Advert, 1);

    /// <summary>Draws a new rental list for its gold price; the caller stores the count and the gold.</summary>
    public static Task<RefeshRentShopResult> RefeshRentHero() =>
        Call(nameof(RefeshRentHero), () => GameServiceAPI.Post<RefeshRentShopResult>(ShopRoutes.RefreshRentHero, null));

    /// <summary>Refreshes the soul-stone shop; a success answer's count is saved and its price becomes the refresh price.</summary>
    public static async Task<RefeshIAPShopResult> RefeshIAPHero()
    {
        var result = await Call(nameof(RefeshIAPHero), () => GameServiceAPI.Post<RefeshIAPShopResult>(ShopRoutes.RefreshIapHero, null));
        if (result.code == ResponseCode.SUCCESS)
        {
            UserSaveData.Ins.RefeshIAPCount = result.refeshIAPCount;
            ShopRefreshPrice = result.price;
        }
        return result;
    }

    private static Task<R> PostForm<R>(string name, string action, params object?[] pairs)
        where R : GameServiceResult, new() =>
        Call(name, () => GameServiceAPI.Post<R>(action, WebRequestBuilder.BuilForm(pairs)));
}

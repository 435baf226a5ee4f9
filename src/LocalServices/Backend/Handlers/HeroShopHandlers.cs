using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Pictures;
using LocalServices.Backend.Shops;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The hero shops: the daily gold shop, the soul-stone shop, the premium heroes, the flash sale and the rent offers,
/// each hero marked when the player has bought or hired it; the price lists by shop; the checks made before a store
/// purchase or a rental; the buys for in-game currency, the rentals and the refreshes of the drawn shops.
/// </summary>
internal sealed class HeroShopHandlers(TimeProvider clock, BackendDocuments documents, HeroCollections heroes, ShopPurchases shops,
    HeroShops heroShops)
    : IBackendFamily
{
    public const string ShopIdKey = FormFields.ShopID;
    public const string RentDayKey = FormFields.RentDay;

    public void Map(BackendRoutes routes)
    {
        routes.Get(ShopRoutes.RentShop, RouteAccess.Account, RentShop);
        routes.Get(ShopRoutes.IgcHeroShop, RouteAccess.Account, call => List(call, Shops.Drawn(call.UserId, HeroShopCatalogue.DailyShop)));
        routes.Get(ShopRoutes.IapHeroShop, RouteAccess.Account, call => List(call, Shops.Drawn(call.UserId, HeroShopCatalogue.SoulstoneShop)));
        routes.Get(ShopRoutes.PremiumHeroShop, RouteAccess.Account, call => List(call, Shops.Premium()));
        routes.Get(ShopRoutes.FlashSale, RouteAccess.Account, FlashSale);
        routes.Get(ShopRoutes.HeroShopPrice, RouteAccess.Account, Prices);
        routes.Post(ShopRoutes.ValidateHero, RouteAccess.Account, ValidateShopHero);
        routes.Post(ShopRoutes.ValidatePremiumHero, RouteAccess.Account, ValidatePremiumHero);
        routes.Post(ShopRoutes.ValidateFlashSaleHero, RouteAccess.Account, call => Validate(call, HeroShopList.FlashSale));
        routes.Post(ShopRoutes.BuyIgcHero, RouteAccess.Account, call => Buy(call, HeroShopList.Daily));
        routes.Post(ShopRoutes.BuyIapHero, RouteAccess.Account, call => Buy(call, HeroShopList.Soulstone));
        routes.Post(ShopRoutes.ValidateRent, RouteAccess.Account, ValidateRent);
        routes.Post(ShopRoutes.Rent, RouteAccess.Account, Rent);
        routes.Post(ShopRoutes.RefreshIgcHero, RouteAccess.Account, RefreshDaily);
        routes.Post(ShopRoutes.RefreshIapHero, RouteAccess.Account, RefreshSoulstone);
        routes.Post(ShopRoutes.RefreshRentHero, RouteAccess.Account, RefreshRent);
    }

    private HeroShops Shops => heroShops;

    private BackendAnswer RentShop(BackendCall call)
    {
        var hired = documents.Player<RentShopState>(call.UserId).Hired;
        var heroes = Shops.RentList(call.UserId);
        return BackendAnswer.Ok(new RentCardsResult { hero = [.. heroes.Select(offer => HeroRecords.Of(offer, hired.Contains(offer.Id) ? 1 : 0))] });
    }

    private BackendAnswer List(BackendCall call, List<ShopHero> entries) => BackendAnswer.Ok(new HeroCardsResult { data = Records(call, entries) });

    private List<HeroCardRecord> Records(BackendCall call, List<ShopHero> entries) =>
        [.. entries.Select(entry =>
        {
            var card = entry.Equip(heroes.Template(entry.HeroId, entry.Gen));
            card.Id = entry.Id;
            return HeroRecords.Of(card, Shops.Bought(call.UserId, entry) ? 1 : 0);
        })];

    /// <summary>The sale's heroes with the address of its banner picture and the start and end of its run under way (outside its period, the period's).</summary>
    private BackendAnswer FlashSale(BackendCall call)
    {
        var sale = Shops.Catalogue.FlashSale;
        var (from, to) = sale.RunAt(clock.GetUtcNow()) ?? (sale.FromDate, sale.ToDate);
        return BackendAnswer.Ok(new FlashSaleCardsResult
        {
            data = Records(call, Shops.FlashSale()),
            dataConfig = new FlashSaleConfig { banner = BannerPictures.Address(call, sale.Banner), fromDate = from.ToString("O"), toDate = to.ToString("O") },
        });
    }

    private BackendAnswer Prices(BackendCall call)
    {
        var shopCode = call.QueryNumber(FormFields.ShopCode, int.MinValue, int.MaxValue);
        return BackendAnswer.Ok(new HeroShopPriceResult
        {
            data = [.. Shops.Catalogue.Prices.Where(price => price.ShopCode == shopCode).Select(price => new HeroShopPriceData
            {
                packageID = price.PackageId,
                _id = price.Id,
                shopCode = price.ShopCode,
                gen = price.Gen,
                price = price.Price,
                currency = price.Currency,
            })],
        });
    }

    /// <summary>
    /// A hero of the shop's hero information (shop id 0), a hero offer (1) or a premium hero (4); another shop id is
    /// not sold here.
    /// </summary>
    private BackendAnswer ValidateShopHero(BackendCall call) => call.FormNumber(ShopIdKey, int.MinValue, int.MaxValue) switch
    {
        0 => Validate(call, HeroShopList.Drawn),
        1 => ValidateOffer(call),
        4 => Validate(call, HeroShopList.Premium),
        _ => throw CallRefusedException.BadInput("the shop id sells no hero here"),
    };

    private BackendAnswer ValidatePremiumHero(BackendCall call) => call.FormNumber(ShopIdKey, int.MinValue, int.MaxValue) == 4
        ? Validate(call, HeroShopList.Premium)
        : throw CallRefusedException.BadInput("premium heroes are sold under shop id 4");

    private BackendAnswer Validate(BackendCall call, HeroShopList list)
    {
        Shops.Available(call.UserId, ItemShopHandlers.PurchaseId(call), list);
        return BackendAnswer.Done();
    }

    private BackendAnswer ValidateOffer(BackendCall call) => shops.Catalogue.HeroOffer(ItemShopHandlers.PurchaseId(call)) is null
        ? throw CallRefusedException.BadInput("no hero is offered under that id")
        : BackendAnswer.Done();

    private BackendAnswer Buy(BackendCall call, HeroShopList list)
    {
        Shops.BuyWithCurrency(call.UserId, ItemShopHandlers.PurchaseId(call), list);
        return BackendAnswer.Done();
    }

    private BackendAnswer ValidateRent(BackendCall call)
    {
        Shops.Rentable(call.UserId, ItemShopHandlers.PurchaseId(call), RentDays(call));
        return BackendAnswer.Done();
    }

    private BackendAnswer Rent(BackendCall call) =>
        BackendAnswer.Ok(new ShopRent { zek = Shops.Rent(call.UserId, ItemShopHandlers.PurchaseId(call), RentDays(call)) });

    private BackendAnswer RefreshDaily(BackendCall call)
    {
        var (count, igc) = Shops.RefreshDaily(call.UserId);
        return BackendAnswer.Ok(new RefeshIGCShopResult { refeshIGCCount = count, igc = igc });
    }

    private BackendAnswer RefreshRent(BackendCall call)
    {
        var (count, igc) = Shops.RefreshRent(call.UserId);
        return BackendAnswer.Ok(new RefeshRentShopResult { refeshRentCount = count, igc = igc });
    }

    private BackendAnswer RefreshSoulstone(BackendCall call)
    {
        var (count, price) = Shops.RefreshSoulstone(call.UserId);
        return BackendAnswer.Ok(new RefeshIAPShopResult { refeshIAPCount = count, price = price });
    }

    private static int RentDays(BackendCall call) => call.FormNumber(RentDayKey, 1, 30);
}

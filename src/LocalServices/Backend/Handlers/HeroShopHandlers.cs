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
internal sealed class HeroShopHandlers(BackendService backend)
{
    public const string ShopIdKey = "shopID";
    public const string RentDayKey = "rentDay";

    public void Map(BackendRoutes routes)
    {
        routes.Get("shop/rent", RouteAccess.Account, RentShop);
        routes.Get("shop/hero/igc", RouteAccess.Account, call => List(call, Shops.Drawn(call.UserId, HeroShopCatalogue.DailyShop)));
        routes.Get("shop/hero/iap", RouteAccess.Account, call => List(call, Shops.Drawn(call.UserId, HeroShopCatalogue.SoulstoneShop)));
        routes.Get("shop/hero/premium", RouteAccess.Account, call => List(call, Shops.Premium()));
        routes.Get("shop/hero/flash-sale", RouteAccess.Account, FlashSale);
        routes.Get("shop/hero/price", RouteAccess.Account, Prices);
        routes.Post("shop/hero/validate", RouteAccess.Account, ValidateShopHero);
        routes.Post("shop/hero/premium/validate", RouteAccess.Account, ValidatePremiumHero);
        routes.Post("shop/hero/flash-sale/validate", RouteAccess.Account, call => Validate(call, HeroShopList.FlashSale));
        routes.Post("shop/hero/igc/buy", RouteAccess.Account, call => Buy(call, HeroShopList.Daily));
        routes.Post("shop/hero/iap/buy", RouteAccess.Account, call => Buy(call, HeroShopList.Soulstone));
        routes.Post("shop/rent/validate", RouteAccess.Account, ValidateRent);
        routes.Post("shop/rent/hire", RouteAccess.Account, Rent);
        routes.Post("shop/hero/igc/refresh", RouteAccess.Account, RefreshDaily);
        routes.Post("shop/hero/iap/refresh", RouteAccess.Account, RefreshSoulstone);
        routes.Post("shop/rent/refresh", RouteAccess.Account, RefreshRent);
    }

    private HeroShops Shops => backend.HeroShops;

    private BackendAnswer RentShop(BackendCall call)
    {
        var hired = backend.Documents.Player<RentShopState>(call.UserId).Hired;
        var heroes = Shops.RentList(call.UserId);
        return BackendAnswer.Ok(new
        {
            code = ResultCodes.Success,
            hero = heroes.Select(offer => HeroRecords.Of(offer, hired.Contains(offer.Id) ? 1 : 0)),
        });
    }

    private BackendAnswer List(BackendCall call, List<ShopHero> entries) => BackendAnswer.Data(Records(call, entries));

    private IEnumerable<object> Records(BackendCall call, List<ShopHero> entries) =>
        entries.Select(entry =>
        {
            var card = entry.Equip(backend.Heroes.Template(entry.HeroId, entry.Gen));
            card.Id = entry.Id;
            return HeroRecords.Of(card, Shops.Bought(call.UserId, entry) ? 1 : 0);
        });

    /// <summary>The sale's heroes with the address of its banner picture and the start and end of its run under way (outside its period, the period's).</summary>
    private BackendAnswer FlashSale(BackendCall call)
    {
        var sale = Shops.Catalogue.FlashSale;
        var (from, to) = sale.RunAt(backend.Clock.GetUtcNow()) ?? (sale.FromDate, sale.ToDate);
        return BackendAnswer.Ok(new
        {
            code = ResultCodes.Success,
            data = Records(call, Shops.FlashSale()),
            dataConfig = new { banner = BannerPictures.Address(call, sale.Banner), fromDate = from.ToString("O"), toDate = to.ToString("O") },
        });
    }

    private BackendAnswer Prices(BackendCall call)
    {
        var shopCode = call.QueryNumber("shopCode", int.MinValue, int.MaxValue);
        return BackendAnswer.Data(Shops.Catalogue.Prices.Where(price => price.ShopCode == shopCode).Select(price => new
        {
            packageID = price.PackageId,
            _id = price.Id,
            shopCode = price.ShopCode,
            gen = price.Gen,
            price = price.Price,
            currency = price.Currency,
        }));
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

    private BackendAnswer ValidateOffer(BackendCall call) => backend.Shops.Catalogue.HeroOffer(ItemShopHandlers.PurchaseId(call)) is null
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
        BackendAnswer.Ok(new { code = ResultCodes.Success, zek = Shops.Rent(call.UserId, ItemShopHandlers.PurchaseId(call), RentDays(call)) });

    private BackendAnswer RefreshDaily(BackendCall call)
    {
        var (count, igc) = Shops.RefreshDaily(call.UserId);
        return BackendAnswer.Ok(new { code = ResultCodes.Success, refeshIGCCount = count, igc });
    }

    private BackendAnswer RefreshRent(BackendCall call)
    {
        var (count, igc) = Shops.RefreshRent(call.UserId);
        return BackendAnswer.Ok(new { code = ResultCodes.Success, refeshRentCount = count, igc });
    }

    private BackendAnswer RefreshSoulstone(BackendCall call)
    {
        var (count, price) = Shops.RefreshSoulstone(call.UserId);
        return BackendAnswer.Ok(new { code = ResultCodes.Success, refeshIAPCount = count, price });
    }

    private static int RentDays(BackendCall call) => call.FormNumber(RentDayKey, 1, 30);
}

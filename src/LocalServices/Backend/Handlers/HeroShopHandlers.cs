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
{
    public const string ShopIdKey = FormFields.ShopID;
    public const string RentDayKey = FormFields.RentDay;

    internal HeroShops Shops => heroShops;

    internal BackendAnswer RentShop(BackendCall call)
    {
        var hired = documents.Player<RentShopState>(call.UserId).Hired;
        var heroes = Shops.RentList(call.UserId);
        return BackendAnswer.Ok(new RentCardsResult { hero = [.. heroes.Select(offer => HeroRecords.Of(offer, hired.Contains(offer.Id) ? 1 : 0))] });
    }

    internal BackendAnswer List(BackendCall call, List<ShopHero> entries) => BackendAnswer.Ok(new HeroCardsResult { data = Records(call, entries) });

    private List<HeroCardRecord> Records(BackendCall call, List<ShopHero> entries) =>
        [.. entries.Select(entry =>
        {
            var card = entry.Equip(heroes.Template(entry.HeroId, entry.Gen));
            card.Id = entry.Id;
            return HeroRecords.Of(card, Shops.Bought(call.UserId, entry) ? 1 : 0);
        })];

    /// <summary>The sale's heroes with the address of its banner picture and the start and end of its run under way (outside its period, the period's).</summary>
    internal BackendAnswer FlashSale(BackendCall call)
    {
        var sale = Shops.Catalogue.FlashSale;
        var (from, to) = sale.RunAt(clock.GetUtcNow()) ?? (sale.FromDate, sale.ToDate);
        return BackendAnswer.Ok(new FlashSaleCardsResult
        {
            data = Records(call, Shops.FlashSale()),
            dataConfig = new FlashSaleConfig { banner = BannerPictures.Address(call, sale.Banner), fromDate = from.ToString("O"), toDate = to.ToString("O") },
        });
    }

    internal BackendAnswer Prices(BackendCall call)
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
    internal BackendAnswer ValidateShopHero(BackendCall call) => call.FormNumber(ShopIdKey, int.MinValue, int.MaxValue) switch
    {
        0 => Validate(call, HeroShopList.Drawn),
        1 => ValidateOffer(call),
        4 => Validate(call, HeroShopList.Premium),
        _ => throw CallRefusedException.BadInput("the shop id sells no hero here"),
    };

    internal BackendAnswer ValidatePremiumHero(BackendCall call) => call.FormNumber(ShopIdKey, int.MinValue, int.MaxValue) == 4
        ? Validate(call, HeroShopList.Premium)
        : throw CallRefusedException.BadInput("premium heroes are sold under shop id 4");

    internal BackendAnswer Validate(BackendCall call, HeroShopList list)
    {
        Shops.Available(call.UserId, ItemShopHandlers.PurchaseId(call), list);
        return BackendAnswer.Done();
    }

    private BackendAnswer ValidateOffer(BackendCall call) => shops.Catalogue.HeroOffer(ItemShopHandlers.PurchaseId(call)) is null
        ? throw CallRefusedException.BadInput("no hero is offered under that id")
        : BackendAnswer.Done();

    internal BackendAnswer Buy(BackendCall call, HeroShopList list)
    {
        Shops.BuyWithCurrency(call.UserId, ItemShopHandlers.PurchaseId(call), list);
        return BackendAnswer.Done();
    }

    internal BackendAnswer ValidateRent(BackendCall call)
    {
        Shops.Rentable(call.UserId, ItemShopHandlers.PurchaseId(call), RentDays(call));
        return BackendAnswer.Done();
    }

    internal BackendAnswer Rent(BackendCall call) =>
        BackendAnswer.Ok(new ShopRent { zek = Shops.Rent(call.UserId, ItemShopHandlers.PurchaseId(call), RentDays(call)) });

    internal BackendAnswer RefreshDaily(BackendCall call)
    {
        var (count, igc) = Shops.RefreshDaily(call.UserId, call.FormValue(FormFields.Advert) is not null && call.FormNumber(FormFields.Advert, 0, 1) == 1);
        return BackendAnswer.Ok(new RefeshIGCShopResult { refeshIGCCount = count, igc = igc });
    }

    internal BackendAnswer RefreshRent(BackendCall call)
    {
        var (count, igc) = Shops.RefreshRent(call.UserId);
        return BackendAnswer.Ok(new RefeshRentShopResult { refeshRentCount = count, igc = igc });
    }

    internal BackendAnswer RefreshSoulstone(BackendCall call)
    {
        var (count, price) = Shops.RefreshSoulstone(call.UserId);
        return BackendAnswer.Ok(new RefeshIAPShopResult { refeshIAPCount = count, price = price });
    }

    private static int RentDays(BackendCall call) => call.FormNumber(RentDayKey, 1, 30);
}

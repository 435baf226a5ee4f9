using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Handlers;
using LocalServices.Backend.Shops;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// A store-paid entry of an item shop: the entry the form names must be sold for the product; it counts against the
/// entry's day and sale period like a buy and gives what the entry gives. Answers the gold after the purchase.
/// </summary>
internal sealed class ShopEntryGrant : IPurchaseGrant
{
    private readonly BackendService _backend;
    private readonly Func<ShopPurchases, BackendCall, string, (IShopPrice Entry, List<CatalogueReward> Gives)?> _find;

    private ShopEntryGrant(BackendService backend, Func<ShopPurchases, BackendCall, string, (IShopPrice, List<CatalogueReward>)?> find)
    {
        _backend = backend;
        _find = find;
    }

    /// <summary>An entry of the daily shop, which gives its item.</summary>
    public static ShopEntryGrant Daily(BackendService backend) => new(backend, static (shops, call, productId) =>
        shops.Catalogue.Daily.Find(each => each.Id == ItemShopHandlers.PurchaseId(call) && each.PackageId == productId) is { } entry
            ? (entry, [entry.Item])
            : null);

    /// <summary>An offer of the best-offer shop, which gives its rewards and the item drawn for the account's offer.</summary>
    public static ShopEntryGrant BestOffer(BackendService backend) => new(backend, static (shops, call, productId) =>
        shops.Catalogue.Offers.Find(each => each.Id == ItemShopHandlers.PurchaseId(call) && each.PackageId == productId) is { } offer
            ? (offer, shops.OfferGives(call.UserId, offer))
            : null);

    public BackendAnswer Grant(BackendCall call, string productId)
    {
        var (entry, gives) = _find(_backend.Shops, call, productId)
            ?? throw CallRefusedException.BadInput("no entry of that shop is sold for that product");
        _backend.Shops.GrantStorePurchase(call.UserId, entry, gives);
        return BackendAnswer.Ok(new ShopVerify { igc = _backend.Accounts.Find(call.UserId)!.Igc });
    }
}

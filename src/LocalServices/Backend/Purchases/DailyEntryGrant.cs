using Backend.Contract;
using LocalServices.Backend.Handlers;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// A store-paid entry of the daily shop: the entry the form names must be sold for the product; it counts against
/// the entry's day like a buy and gives the entry's item. Answers the gold after the purchase.
/// </summary>
internal sealed class DailyEntryGrant(BackendService backend) : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        var id = ItemShopHandlers.PurchaseId(call);
        var entry = backend.Shops.Catalogue.Daily.Find(each => each.Id == id && each.PackageId == productId)
            ?? throw CallRefusedException.BadInput("no daily entry is sold for that product");
        backend.Shops.GrantStorePurchase(call.UserId, entry, [entry.Item]);
        return BackendAnswer.Ok(new { code = ResponseCode.SUCCESS, igc = backend.Accounts.Find(call.UserId)!.Igc });
    }
}

using Backend.Contract;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Handlers;
using LocalServices.Backend.Shops;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// An emoji or a skin bought through the store: the item the form's id names, when an offer of it is sold for the
/// product; granted once (a player who owns it is refused).
/// </summary>
internal sealed class CosmeticPurchaseGrant(BackendService backend, Func<BackendService, string, string, CatalogueReward> storePaid)
    : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        CosmeticSales.GrantPurchased(backend, call.UserId, storePaid(backend, ItemShopHandlers.PurchaseId(call), productId));
        return BackendAnswer.Ok(new { code = ResponseCode.SUCCESS, igc = call.Account!.Igc });
    }
}

using Backend.Contract.Records;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Handlers;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// An emoji or a skin bought through the store: the item the form's id names, when an offer of it is sold for the
/// product; granted once (a player who owns it is refused).
/// </summary>
internal sealed class CosmeticPurchaseGrant(BackendService backend, Func<BackendDocuments, string, string, CatalogueReward> storePaid)
    : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        backend.CosmeticSales.GrantPurchased(call.UserId, storePaid(backend.Documents, ItemShopHandlers.PurchaseId(call), productId));
        return BackendAnswer.Ok(new ShopVerify { igc = call.Account!.Igc });
    }
}

using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.Handlers;
using LocalServices.Backend.Shops;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// A hero of a hero shop list bought through the store: the entry's card, when the entry is sold for the product; a
/// premium hero also gives one energy.
/// </summary>
internal sealed class HeroPurchaseGrant(BackendService backend, HeroShopList list) : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        var entry = backend.HeroShops.Available(call.UserId, ItemShopHandlers.PurchaseId(call), list);
        if (entry.PackageId.Length == 0 || entry.PackageId != productId)
        {
            throw CallRefusedException.BadInput("the hero is not sold for that product");
        }
        backend.HeroShops.Give(call.UserId, entry);
        if (list == HeroShopList.Premium)
        {
            backend.Ledger.Apply(call.UserId, (BackendLedger.Energy, 1));
        }
        return BackendAnswer.Ok(new ShopVerify { igc = call.Account!.Igc });
    }
}

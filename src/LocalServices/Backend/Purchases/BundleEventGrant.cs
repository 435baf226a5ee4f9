using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.Handlers;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// An event bundle bought through the store: when the receipt's product is the bundle's package and the bundle is not
/// bought up to its limit (409 once it is), its contents and rewards, one energy for each hero among them, and one
/// more purchase counted for the bundle's package. Each transaction grants once.
/// </summary>
internal sealed class BundleEventGrant(BackendService backend) : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        var eventName = ItemShopHandlers.PurchaseId(call);
        var bundle = backend.Shops.Catalogue.Bundles.Find(entry => entry.EventName == eventName)
            ?? throw CallRefusedException.BadInput("no bundle event has that name");
        if (bundle.PackageIAP != productId)
        {
            throw CallRefusedException.BadInput("the bundle is not sold for that product");
        }
        backend.Documents.UpdatePlayer<ShopState>(call.UserId, state =>
        {
            if (bundle.LimitBuy != -1 && state.StorePackages.Count(package => package == productId) >= bundle.LimitBuy)
            {
                throw CallRefusedException.Conflict("the bundle is bought up to its limit");
            }
            state.StorePackages.Add(productId);
        });
        var granted = bundle.Contents.Concat(bundle.Rewards).ToList();
        backend.Rewards.Grant(call.UserId, granted);
        var heroes = granted.Count(reward => reward.ItemId == BackendLedger.Hero);
        if (heroes > 0)
        {
            backend.Ledger.Apply(call.UserId, (BackendLedger.Energy, heroes));
        }
        return BackendAnswer.Ok(new ShopVerify { igc = call.Account!.Igc });
    }
}

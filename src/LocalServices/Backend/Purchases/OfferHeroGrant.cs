using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.Handlers;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// A hero offer bought through the store: when the receipt's product is the offer's package, one card of the offer's
/// hero at the offer's rarity and one energy. An offer may be bought again; each transaction grants once.
/// </summary>
internal sealed class OfferHeroGrant(BackendService backend) : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        var offer = backend.Shops.Catalogue.HeroOffer(ItemShopHandlers.PurchaseId(call))
            ?? throw CallRefusedException.BadInput("no hero is offered under that id");
        if (offer.PackageId != productId)
        {
            throw CallRefusedException.BadInput("the offer is not sold for that product");
        }
        backend.Heroes.Change(call.UserId, state => backend.Heroes.AddCard(state, offer.HeroId, offer.Rarity));
        backend.Ledger.Apply(call.UserId, (BackendLedger.Energy, 1));
        return BackendAnswer.Ok(new ShopVerify { igc = call.Account!.Igc });
    }
}

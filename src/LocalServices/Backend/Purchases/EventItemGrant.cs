using Backend.Contract;
using LocalServices.Backend.Events;
using LocalServices.Backend.Handlers;
using LocalServices.Wire;
using ShopVerify = Backend.Contract.Records.ShopVerify;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// A store-paid entry of the event shop: the entry must be sold for the product; it counts against the entry's day
/// and run limits like a buy and gives the entry's item. Refused while no event runs.
/// </summary>
internal sealed class EventItemGrant(BackendService backend) : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        var shop = backend.EventShop;
        var entry = shop.Entry(ItemShopHandlers.PurchaseId(call));
        if (entry.Currency != EventShop.StorePaid || entry.PackageId != productId)
        {
            throw CallRefusedException.BadInput("the entry is not sold for that product");
        }
        backend.Events.Change(call.UserId, state => shop.CountBuy(state, entry));
        backend.Rewards.Grant(call.UserId, [entry.Reward]);
        return BackendAnswer.Ok(new ShopVerify { igc = call.Account!.Igc });
    }
}

using LocalServices.Backend.Catalogue;
using LocalServices.Wire;

namespace LocalServices.Backend.Shops;

/// <summary>
/// Sales of emoji and skins, which a player owns once: a buy spends the offer's price in its currency and grants the
/// item in one unit of work, and refuses an item already owned (409) or one paid through a store purchase (400); a
/// verified store purchase grants the item alone.
/// </summary>
internal static class CosmeticSales
{
    /// <summary>Spends the price and grants the item; gives back the account after the purchase.</summary>
    public static Account Buy(BackendService backend, string userId, CatalogueReward item, int price, int currency) => backend.InTransaction(() =>
    {
        var kind = currency == ShopPurchases.StorePurchase ? null : ShopPurchases.LedgerKind(currency);
        if (kind is not { } paidFrom)
        {
            throw CallRefusedException.BadInput("that offer is paid through a store purchase");
        }
        RefuseOwned(backend, userId, item);
        var account = backend.Ledger.Apply(userId, (paidFrom, -(long)price));
        backend.Rewards.Grant(userId, [item]);
        return account;
    });

    /// <summary>Grants the item of a store purchase; refuses one already owned.</summary>
    public static void GrantPurchased(BackendService backend, string userId, CatalogueReward item)
    {
        RefuseOwned(backend, userId, item);
        backend.Rewards.Grant(userId, [item]);
    }

    private static void RefuseOwned(BackendService backend, string userId, CatalogueReward item)
    {
        if (backend.Rewards.Owns(userId, item))
        {
            throw CallRefusedException.Conflict("the player owns it already");
        }
    }
}

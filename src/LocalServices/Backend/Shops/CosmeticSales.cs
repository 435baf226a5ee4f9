using LocalServices.Backend.Catalogue;
using LocalServices.Wire;

namespace LocalServices.Backend.Shops;

/// <summary>
/// Sales of emoji and skins, which a player owns once: a buy spends the offer's price in its currency and grants the
/// item in one unit of work, and refuses an item already owned (409) or one paid through a store purchase (400); a
/// verified store purchase grants the item alone.
/// </summary>
public sealed class CosmeticSales(BackendUnitOfWork unitOfWork, BackendLedger ledger, RewardGranter rewards)
{
    /// <summary>Spends the price and grants the item; gives back the account after the purchase.</summary>
    public Account Buy(string userId, CatalogueReward item, int price, int currency) => unitOfWork.InTransaction(() =>
    {
        var kind = currency == ShopPurchases.StorePurchase ? null : ShopPurchases.LedgerKind(currency);
        if (kind is not { } paidFrom)
        {
            throw CallRefusedException.BadInput("that offer is paid through a store purchase");
        }
        RefuseOwned(userId, item);
        var account = ledger.Apply(userId, (paidFrom, -(long)price));
        rewards.Grant(userId, [item]);
        return account;
    });

    /// <summary>Grants the item of a store purchase; refuses one already owned.</summary>
    public void GrantPurchased(string userId, CatalogueReward item)
    {
        RefuseOwned(userId, item);
        rewards.Grant(userId, [item]);
    }

    private void RefuseOwned(string userId, CatalogueReward item)
    {
        if (rewards.Owns(userId, item))
        {
            throw CallRefusedException.Conflict("the player owns it already");
        }
    }
}

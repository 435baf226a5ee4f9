using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Shops;

/// <summary>
/// The shop of one cosmetic kind: its offers, the offers of one item, and buys at the catalogue's prices, either of the
/// item in a currency the caller accepts or of the offer of a key. An offer the catalogue lacks is refused with 400.
/// </summary>
public sealed class CosmeticShop<TOffer>(BackendDocuments documents, CosmeticSales sales, CosmeticKind<TOffer> kind)
    where TOffer : class, ICosmeticOffer
{
    public List<TOffer> Offers => kind.Offers(documents);

    public IEnumerable<TOffer> OffersOf(int itemId) => Offers.Where(offer => offer.ItemId == itemId);

    /// <summary>Buys the item through its first offer paid in a currency <paramref name="paidIn"/> accepts; gives back the account after.</summary>
    public Account Buy(string userId, int itemId, Func<int, bool> paidIn) =>
        Bought(userId, Offers.Find(entry => entry.ItemId == itemId && paidIn(entry.Currency)));

    /// <summary>Buys the offer of the key; gives back the account after.</summary>
    public Account BuyOffer(string userId, string offerId) => Bought(userId, Offers.Find(entry => entry.Id == offerId));

    private Account Bought(string userId, TOffer? offer) => offer is null
        ? throw CallRefusedException.BadInput($"no such {kind.Name} offer")
        : sales.Buy(userId, kind.Item(offer), offer.Price, offer.Currency);
}

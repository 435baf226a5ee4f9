using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Handlers;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// A pack of the currency shop bought through the store: the pack's gold or soul stones, doubled on the account's
/// first purchase of a pack that pays double; answers the gold after the purchase. A gold pack bought from its card
/// is found by its product alone; a pack bought from the shop's list is the one the form names, sold for the product.
/// A pack bought through its promotion's product counts as a purchase of its own package.
/// </summary>
internal sealed class CurrencyPackGrant : IPurchaseGrant
{
    private readonly BackendService _backend;
    private readonly Func<BackendCall, string, CurrencyEntry?> _find;

    private CurrencyPackGrant(BackendService backend, Func<BackendCall, string, CurrencyEntry?> find)
    {
        _backend = backend;
        _find = find;
    }

    /// <summary>The gold pack the product sells.</summary>
    public static CurrencyPackGrant GoldPackOfProduct(BackendService backend) => new(backend, (_, productId) =>
        backend.Shops.Catalogue.Currency.Find(entry => entry.SoldFor(productId) && entry.ItemId == BackendLedger.Igc));

    /// <summary>The pack the form names, when the product sells it.</summary>
    public static CurrencyPackGrant NamedPack(BackendService backend) => new(backend, (call, productId) =>
    {
        var id = ItemShopHandlers.PurchaseId(call);
        return backend.Shops.Catalogue.Currency.Find(entry => entry.Id == id && entry.SoldFor(productId));
    });

    public BackendAnswer Grant(BackendCall call, string productId)
    {
        var shops = _backend.Shops;
        var pack = _find(call, productId) ?? throw CallRefusedException.BadInput("no currency pack is sold for that product");
        var doubled = shops.FirstPurchaseDoubles(call.UserId).Contains(pack.PackageId);
        _backend.Documents.UpdatePlayer<State.ShopState>(call.UserId, state =>
        {
            if (!state.StorePackages.Contains(pack.PackageId))
            {
                state.StorePackages.Add(pack.PackageId);
            }
        });
        var account = _backend.Ledger.Apply(call.UserId, (pack.ItemId, doubled ? 2L * pack.Amount : pack.Amount));
        return BackendAnswer.Ok(new ShopVerify { igc = account.Igc });
    }
}

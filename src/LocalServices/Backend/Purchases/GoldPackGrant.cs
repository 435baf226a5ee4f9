using LocalServices.Backend.Shops;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// A gold pack of the currency shop bought through the store: the pack's gold, doubled on the account's first
/// purchase of a pack that pays double; answers the gold after the purchase.
/// </summary>
internal sealed class GoldPackGrant(BackendService backend) : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        var shops = backend.Shops;
        var pack = shops.Catalogue.Currency.Find(entry => entry.PackageId == productId && entry.ItemId == BackendLedger.Igc)
            ?? throw CallRefusedException.BadInput("no gold pack is sold for that product");
        var doubled = shops.FirstPurchaseDoubles(call.UserId).Contains(productId);
        backend.Documents.UpdatePlayer<State.ShopState>(call.UserId, state =>
        {
            if (!state.StorePackages.Contains(productId))
            {
                state.StorePackages.Add(productId);
            }
        });
        var account = backend.Ledger.Apply(call.UserId, (BackendLedger.Igc, doubled ? 2L * pack.Amount : pack.Amount));
        return BackendAnswer.Ok(new { code = ResultCodes.Success, igc = account.Igc });
    }
}

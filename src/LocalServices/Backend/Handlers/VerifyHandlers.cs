using Backend.Contract.Routes;
using LocalServices.Backend.Purchases;

namespace LocalServices.Backend.Handlers;

/// <summary>The verification of store purchases from the local store's receipts.</summary>
internal sealed class VerifyHandlers(StorePurchaseVerifier purchases) : IBackendFamily
{
    public void Map(BackendRoutes routes) => routes.Post(ShopRoutes.Verify, RouteAccess.Account, purchases.Verify);
}

using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The verification of store purchases from the local store's receipts.</summary>
internal sealed class VerifyHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes) => routes.Post(ShopRoutes.Verify, RouteAccess.Account, backend.Purchases.Verify);
}

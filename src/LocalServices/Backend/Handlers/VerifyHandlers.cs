using Backend.Contract.Routes;
using LocalServices.Backend.Purchases;

namespace LocalServices.Backend.Handlers;

/// <summary>The verification of store purchases from the local store's receipts.</summary>
internal sealed class VerifyHandlers(StorePurchaseVerifier purchases)
{
    internal BackendAnswer Verify(BackendCall call) => purchases.Verify(call);
}

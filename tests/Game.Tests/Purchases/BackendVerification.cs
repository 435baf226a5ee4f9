using Engine.Platform;
using Game.Tests.Services;
using game_service;

namespace Game.Tests.Purchases;

/// <summary>A purchase verified by the backend through the game's payment verifier, waited for over loopback.</summary>
internal static class BackendVerification
{
    /// <summary>Whether the verifier reported success.</summary>
    public static bool Verify(LocalBackend backend, PurchasedProduct purchase)
    {
        var verified = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return backend.Run(async () =>
        {
            new GameServicePaymentVerifier().Verify(purchase, _ => verified.TrySetResult(true), _ => verified.TrySetResult(false));
            return await verified.Task;
        });
    }
}

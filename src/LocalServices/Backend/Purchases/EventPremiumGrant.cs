/*
 * Matches the receipt's product with the event catalogue's premium package, then sets the premium
 * flag in the player's event state; no currency moves, so the answer repeats the igc the call's
 * account already holds.
 */
using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>The premium reward track of the running event, bought through the store once per run.</summary>
internal sealed class EventPremiumGrant(BackendService backend) : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        if (productId != backend.Events.Catalogue.PremiumPackageId)
        {
            throw CallRefusedException.BadInput("the event's premium track is not sold for that product");
        }
        // Test and assignment share one change, so a flag already set ends in a conflict, not a
        // second success.
        backend.Events.Change(call.UserId, state => state.Premium
            ? throw CallRefusedException.Conflict("the premium track is bought")
            : state.Premium = true);
        return BackendAnswer.Ok(new ShopVerify { igc = call.Account!.Igc });
    }
}

/*
 * Sells a one-time flag in the player's level reward state: the product is checked against the
 * quest catalogue's level settings, the flag is set, and the answer carries the account's igc as
 * it stands.
 */
using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>The premium account, which opens the premium track of the level rewards, bought through the store once.</summary>
internal sealed class LevelPremiumGrant(BackendService backend) : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        // Comes before the update, so a receipt for another product is refused with the player's
        // state untouched.
        if (productId != backend.Quests.Catalogue.Levels.PremiumPackageId)
        {
            throw CallRefusedException.BadInput("the premium account is not sold for that product");
        }
        backend.Documents.UpdatePlayer<LevelRewardState>(call.UserId, state =>
        {
            // Read inside the update that sets it; throwing here skips the assignment and the
            // success answer.
            if (state.Premium)
            {
                throw CallRefusedException.Conflict("the premium account is bought");
            }
            state.Premium = true;
        });
        return BackendAnswer.Ok(new ShopVerify { igc = call.Account!.Igc });
    }
}

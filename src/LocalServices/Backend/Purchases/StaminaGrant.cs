using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>A stamina pack bought through the store: the pack of the product adds its stamina, past the cap if need be.</summary>
internal sealed class StaminaGrant(BackendService backend) : IPurchaseGrant
{
    public BackendAnswer Grant(BackendCall call, string productId)
    {
        var pack = backend.Campaign.StaminaPacks.Find(entry => entry.PackageId == productId)
            ?? throw CallRefusedException.BadInput("no stamina pack is sold for that product");
        backend.Documents.UpdatePlayer<CampaignState>(call.UserId, state => state.Stamina += pack.Stamina);
        return BackendAnswer.Ok(new ShopVerify { igc = call.Account!.Igc });
    }
}

using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The campaign: the player's stamina.</summary>
internal sealed class CampaignHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes) => routes.Get("campaign/stamina", RouteAccess.Account, Stamina);

    private BackendAnswer Stamina(BackendCall call)
    {
        var state = backend.Documents.Player(call.UserId, () => new CampaignState { Stamina = backend.Options.StartingStamina });
        return BackendAnswer.Ok(new
        {
            code = ResultCodes.Success,
            data = new { stamina = state.Stamina, userID = call.UserId },
            countTime = state.CountTime,
        });
    }
}

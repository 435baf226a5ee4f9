using System.Globalization;
using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The campaign: the player's stamina and map records of a location (the stand-in keeps none).</summary>
internal sealed class CampaignHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes)
    {
        routes.Get("campaign/stamina", RouteAccess.Account, Stamina);
        routes.Get("campaign/location/{location}", RouteAccess.Account, LocationMaps);
    }

    private static BackendAnswer LocationMaps(BackendCall call) =>
        int.TryParse(call.Arguments[0], NumberStyles.None, CultureInfo.InvariantCulture, out var location) && location > 0
            ? BackendAnswer.Data(Array.Empty<object>())
            : BackendAnswer.Error(StatusCodes.Status400BadRequest, ResultCodes.RequestError, "the location is not a number from 1");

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

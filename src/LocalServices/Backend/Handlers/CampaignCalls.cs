/*
 * Registers the campaign's routes, all with Account access, on handlers that share the player's
 * stored campaign state. MapStart has to come first: MapEnd and ClaimReward are refused unless the
 * stored play is of the same map, but may follow in either order.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The campaign family's routes, each mapped onto its handler in <see cref="CampaignHandlers"/>.</summary>
internal static class CampaignCalls
{
    public static void MapCampaignCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<CampaignHandlers>(calls);
        // Although a GET, this call also stores the stamina regrown so far.
        routes.Get(CampaignRoutes.Stamina, RouteAccess.Account, static (family, call) => family.Stamina(call));
        routes.Get(CampaignRoutes.LocationMaps, RouteAccess.Account, static (family, call) => family.LocationMaps(call));
        routes.Get(CampaignRoutes.MapReward, RouteAccess.Account, static (family, call) => family.MapReward(call));
        routes.Post(CampaignRoutes.MapStart, RouteAccess.Account, static (family, call) => family.MapStart(call));
        routes.Post(CampaignRoutes.MapEnd, RouteAccess.Account, static (family, call) => family.MapEnd(call));
        routes.Post(CampaignRoutes.ClaimReward, RouteAccess.Account, static (family, call) => family.ClaimReward(call));
        routes.Post(CampaignRoutes.CompleteReward, RouteAccess.Account, static (family, call) => family.CompleteReward(call));
    }
}

/*
 * Binds the summon routes to SummonHandlers, all with account access: a GET that reads the counts
 * and milestones, and two POSTs that change state by spending scrolls for cards or claiming a
 * milestone reward.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The summon family's routes, each mapped onto its handler in <see cref="SummonHandlers"/>.</summary>
internal static class SummonCalls
{
    public static void MapSummonCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<SummonHandlers>(calls);
        routes.Get(SummonRoutes.SummonInfo, RouteAccess.Account, static (family, call) => family.SummonInfo(call));
        routes.Post(SummonRoutes.Summon, RouteAccess.Account, static (family, call) => family.Summon(call));
        routes.Post(SummonRoutes.ClaimSummonReward, RouteAccess.Account, static (family, call) => family.Claim(call));
    }
}

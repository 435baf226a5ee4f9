/*
 * Binds three POST routes, all at account access, to the wheel spin, box opening and point claim;
 * each static lambda gets the handler family and the call as arguments, so it captures nothing
 * from registration.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The gatcha family's routes, each mapped onto its handler in <see cref="GatchaHandlers"/>.</summary>
internal static class GatchaCalls
{
    public static void MapGatchaCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<GatchaHandlers>(calls);
        routes.Post(GatchaRoutes.Spin, RouteAccess.Account, static (family, call) => family.Spin(call));
        routes.Post(GatchaRoutes.OpenLuckyBox, RouteAccess.Account, static (family, call) => family.OpenBox(call));
        routes.Post(GatchaRoutes.ClaimPointReward, RouteAccess.Account, static (family, call) => family.ClaimPointReward(call));
    }
}

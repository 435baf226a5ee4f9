/*
 * Binds the end reports of the three match modes to MatchEndHandlers, one route per mode, for
 * account callers.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The match end family's routes, each mapped onto its handler in <see cref="MatchEndHandlers"/>.</summary>
internal static class MatchEndCalls
{
    public static void MapMatchEndCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<MatchEndHandlers>(calls);
        // Registered as asynchronous because the handler may wait for the other side's report
        // before it can answer.
        routes.PostAsync(MatchRoutes.EndPvp, RouteAccess.Account, static (family, call) => family.EndPvp(call));
        routes.PostAsync(MatchRoutes.EndCoop, RouteAccess.Account, static (family, call) => family.EndCoop(call));
        routes.PostAsync(MatchRoutes.EndChallenge, RouteAccess.Account, static (family, call) => family.EndChallenge(call));
    }
}

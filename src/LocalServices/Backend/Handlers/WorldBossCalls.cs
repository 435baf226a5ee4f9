/*
 * Registers the world boss endpoints at startup: GET for the two reads, POST for the start and end
 * that change the player's stored state.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The world boss family's routes, each mapped onto its handler in <see cref="WorldBossHandlers"/>.</summary>
internal static class WorldBossCalls
{
    public static void MapWorldBossCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<WorldBossHandlers>(calls);
        // The static lambdas capture nothing, so handler and call arrive as arguments.
        routes.Get(WorldBossRoutes.WorldBoss, RouteAccess.Account, static (family, call) => family.State(call));
        routes.Get(WorldBossRoutes.TopWorldBoss, RouteAccess.Account, static (family, call) => family.Top(call));
        // Start reads the token balance from call.Account as non-null, so it relies on account
        // access.
        routes.Post(WorldBossRoutes.StartWorldBoss, RouteAccess.Account, static (family, call) => family.Start(call));
        routes.Post(WorldBossRoutes.EndWorldBoss, RouteAccess.Account, static (family, call) => family.End(call));
    }
}

/*
 * Binds the level reward list and claim to LevelRewardHandlers for account callers, and answers
 * the client's level report on the spot without reaching a handler.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The level reward family's routes, each mapped onto its handler in <see cref="LevelRewardHandlers"/>.</summary>
internal static class LevelRewardCalls
{
    public static void MapLevelRewardCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<LevelRewardHandlers>(calls);
        routes.Get(LevelRoutes.LevelReward, RouteAccess.Account, static (family, call) => family.List(call));
        routes.Post(LevelRoutes.ClaimLevelReward, RouteAccess.Account, static (family, call) => family.Claim(call));
        // Both arguments are discarded, so whatever level the client sends is acknowledged and
        // nothing is stored.
        routes.Post(LevelRoutes.AddLevelLocal, RouteAccess.Account, static (_, _) => BackendAnswer.Done());
    }
}

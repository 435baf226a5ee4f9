/*
 * Binds level-up, evolution and transcendence, each as a plain and an NFT route sharing one
 * handler method. The `token` flag is the only difference between the two: the handler looks up
 * target and material cards by it, so a card of the other kind answers 404. Swapping a flag would
 * open a route to the wrong cards.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The hero upgrade family's routes, each mapped onto its handler in <see cref="HeroUpgradeHandlers"/>.</summary>
internal static class HeroUpgradeCalls
{
    public static void MapHeroUpgradeCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<HeroUpgradeHandlers>(calls);
        routes.Post(HeroRoutes.LevelUp, RouteAccess.Account, static (family, call) => family.LevelUp(call, token: false));
        routes.Post(HeroRoutes.NftLevelUp, RouteAccess.Account, static (family, call) => family.LevelUp(call, token: true));
        routes.Post(HeroRoutes.Evolution, RouteAccess.Account, static (family, call) => family.Evolve(call, token: false));
        routes.Post(HeroRoutes.NftEvolution, RouteAccess.Account, static (family, call) => family.Evolve(call, token: true));
        routes.Post(HeroRoutes.Transcend, RouteAccess.Account, static (family, call) => family.Transcend(call, token: false));
        routes.Post(HeroRoutes.NftTranscend, RouteAccess.Account, static (family, call) => family.Transcend(call, token: true));
    }
}

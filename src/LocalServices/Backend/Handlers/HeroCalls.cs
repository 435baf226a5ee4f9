/*
 * Registers the hero routes at account access: six GETs that read multiplier, cards or upgrade
 * costs, and one POST that changes player state.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The hero family's routes, each mapped onto its handler in <see cref="HeroHandlers"/>.</summary>
internal static class HeroCalls
{
    public static void MapHeroCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<HeroHandlers>(calls);
        routes.Get(HeroRoutes.HeroExpMultiplier, RouteAccess.Account, static (family, call) => family.ExpMultiplier(call));
        routes.Get(HeroRoutes.HeroList, RouteAccess.Account, static (family, call) => family.Page(call, static _ => true));
        // Shares Page with the full list; the filter runs before paging, so totals count matching
        // cards only. With 5 tokens among 40 cards and an amount of 2, it answers totalDocs 5 and
        // totalPages 3.
        routes.Get(HeroRoutes.NftMaterialList, RouteAccess.Account, static (family, call) => family.Page(call, static card => card.IsToken));
        routes.Get(HeroRoutes.LevelRequirement, RouteAccess.Account, static (family, call) => family.LevelRequirement(call));
        routes.Get(HeroRoutes.EvolutionRequirement, RouteAccess.Account, static (family, call) => family.EvolutionRequirement(call));
        routes.Get(HeroRoutes.TranscendRequirement, RouteAccess.Account, static (family, call) => family.TranscendRequirement(call));
        // A second claim on the same server-clock day is refused.
        routes.Post(HeroRoutes.FreeHeroExp, RouteAccess.Account, static (family, call) => family.FreeHeroExp(call));
    }
}

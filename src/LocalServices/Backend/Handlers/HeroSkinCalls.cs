/*
 * Binds the hero skin routes to `HeroSkinHandlers`, all under account access. The static lambdas
 * capture nothing and work only on the handler and call passed to them. Shop and validate take
 * their id from the route's first argument, while equip and buy read form fields.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The hero skin family's routes, each mapped onto its handler in <see cref="HeroSkinHandlers"/>.</summary>
internal static class HeroSkinCalls
{
    public static void MapHeroSkinCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<HeroSkinHandlers>(calls);
        routes.Get(HeroSkinRoutes.HeroSkinInventory, RouteAccess.Account, static (family, call) => family.Inventory(call));
        routes.Get(HeroSkinRoutes.HeroSkinShop, RouteAccess.Account, static (family, call) => family.Shop(call));
        // Answers plain success without reading any state, so the worn skin is not reported here;
        // the inventory route carries it as `ingameStatus`.
        routes.Get(HeroSkinRoutes.HeroSkinEquipped, RouteAccess.Account, static (_, _) => BackendAnswer.Done());
        routes.Post(HeroSkinRoutes.EquipHeroSkin, RouteAccess.Account, static (family, call) => family.Equip(call));
        routes.Post(HeroSkinRoutes.BuyHeroSkin, RouteAccess.Account, static (family, call) => family.Buy(call));
        routes.Get(HeroSkinRoutes.HeroSkinConfig, RouteAccess.Account, static (family, call) => family.Configs(call));
        routes.Get(HeroSkinRoutes.HeroSkinValidate, RouteAccess.Account, static (family, call) => family.Validate(call));
    }
}

/*
 * Binds the offer and shop routes to methods of OfferHandlers, all under account access; the
 * lambdas capture nothing and receive handler and call as parameters.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The offer family's routes, each mapped onto its handler in <see cref="OfferHandlers"/>.</summary>
internal static class OfferCalls
{
    public static void MapOfferCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<OfferHandlers>(calls);
        // HeroOffer reads argument 0 as a rarity from 0 to 3, so this route must carry one.
        routes.Get(ShopRoutes.HeroOffer, RouteAccess.Account, static (family, call) => family.HeroOffer(call));
        routes.Get(ShopRoutes.FirstX2Purchase, RouteAccess.Account, static (family, call) => family.FirstPurchaseDoubles(call));
        routes.Get(ShopRoutes.BundleEvent, RouteAccess.Account, static (family, call) => family.Bundles(call));
        routes.Get(ShopRoutes.BundleEventDetail, RouteAccess.Account, static (family, call) => family.BundleDetail(call));
        routes.Get(ShopRoutes.OfferShop, RouteAccess.Account, static (family, call) => family.Offers(call));
        routes.Post(ShopRoutes.BuyOfferShop, RouteAccess.Account, static (family, call) => family.BuyOffer(call));
        // The first call of a shop day draws the item, so this is no plain read.
        routes.Post(ShopRoutes.RollOfferShop, RouteAccess.Account, static (family, call) => family.RollOffer(call));
    }
}

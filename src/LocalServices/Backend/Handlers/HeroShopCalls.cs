/*
 * Registers the hero shop's routes at account access: GETs for the lists, flash sale and prices,
 * POSTs to validate, buy, rent and refresh. Several routes share one handler method, and the
 * lambda supplies what differs, either the offers to list or a HeroShopList value naming the list
 * to act on.
 */
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Shops;

namespace LocalServices.Backend.Handlers;

/// <summary>The hero shop family's routes, each mapped onto its handler in <see cref="HeroShopHandlers"/>.</summary>
internal static class HeroShopCalls
{
    public static void MapHeroShopCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<HeroShopHandlers>(calls);
        routes.Get(ShopRoutes.RentShop, RouteAccess.Account, static (family, call) => family.RentShop(call));
        // The daily and soulstone lists are drawn for the calling player, so the lambda resolves
        // the offers through Shops first and hands them to the shared List.
        routes.Get(ShopRoutes.IgcHeroShop, RouteAccess.Account,
            static (family, call) => family.List(call, family.Shops.Drawn(call.UserId, HeroShopCatalogue.DailyShop)));
        routes.Get(ShopRoutes.IapHeroShop, RouteAccess.Account,
            static (family, call) => family.List(call, family.Shops.Drawn(call.UserId, HeroShopCatalogue.SoulstoneShop)));
        // Premium takes no user id, unlike the two drawn lists.
        routes.Get(ShopRoutes.PremiumHeroShop, RouteAccess.Account, static (family, call) => family.List(call, family.Shops.Premium()));
        routes.Get(ShopRoutes.FlashSale, RouteAccess.Account, static (family, call) => family.FlashSale(call));
        routes.Get(ShopRoutes.HeroShopPrice, RouteAccess.Account, static (family, call) => family.Prices(call));
        routes.Post(ShopRoutes.ValidateHero, RouteAccess.Account, static (family, call) => family.ValidateShopHero(call));
        routes.Post(ShopRoutes.ValidatePremiumHero, RouteAccess.Account, static (family, call) => family.ValidatePremiumHero(call));
        // Calls the shared Validate with its list fixed here, while the two routes above go
        // through methods of their own.
        routes.Post(ShopRoutes.ValidateFlashSaleHero, RouteAccess.Account, static (family, call) => family.Validate(call, HeroShopList.FlashSale));
        // The list value is all that tells this purchase from the soulstone one in the lambdas, so
        // it must match the route it is bound to.
        routes.Post(ShopRoutes.BuyIgcHero, RouteAccess.Account, static (family, call) => family.Buy(call, HeroShopList.Daily));
        routes.Post(ShopRoutes.BuyIapHero, RouteAccess.Account, static (family, call) => family.Buy(call, HeroShopList.Soulstone));
        routes.Post(ShopRoutes.ValidateRent, RouteAccess.Account, static (family, call) => family.ValidateRent(call));
        routes.Post(ShopRoutes.Rent, RouteAccess.Account, static (family, call) => family.Rent(call));
        routes.Post(ShopRoutes.RefreshIgcHero, RouteAccess.Account, static (family, call) => family.RefreshDaily(call));
        routes.Post(ShopRoutes.RefreshIapHero, RouteAccess.Account, static (family, call) => family.RefreshSoulstone(call));
        routes.Post(ShopRoutes.RefreshRentHero, RouteAccess.Account, static (family, call) => family.RefreshRent(call));
    }
}

/*
 * Binds the daily reward, the daily shop, the item shop and the currency shop to
 * `ItemShopHandlers`. The daily and item shops share `List` and `Buy`, and the catalogue list
 * passed in decides which shop is meant. A buy searches only that list, so the list and buy routes
 * of one shop must name the same one. The lambdas read the catalogue on each call, not at mapping.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The item shop family's routes, each mapped onto its handler in <see cref="ItemShopHandlers"/>.</summary>
internal static class ItemShopCalls
{
    public static void MapItemShopCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<ItemShopHandlers>(calls);
        routes.Get(ShopRoutes.IgcDailyReward, RouteAccess.Account, static (family, call) => family.DailyReward(call));
        routes.Post(ShopRoutes.ClaimIgcDailyReward, RouteAccess.Account, static (family, call) => family.ClaimDailyReward(call));
        routes.Get(ShopRoutes.DailyShop, RouteAccess.Account, static (family, call) => family.List(call, family.Catalogue.Daily));
        routes.Post(ShopRoutes.BuyDailyShop, RouteAccess.Account, static (family, call) => family.Buy(call, family.Catalogue.Daily));
        routes.Get(ShopRoutes.ItemShop, RouteAccess.Account, static (family, call) => family.List(call, family.Catalogue.Items));
        routes.Post(ShopRoutes.BuyItemShop, RouteAccess.Account, static (family, call) => family.Buy(call, family.Catalogue.Items));
        routes.Get(ShopRoutes.CurrencyShop, RouteAccess.Account, static (family, call) => family.CurrencyList(call));
        routes.Post(ShopRoutes.BuyCurrencyShop, RouteAccess.Account, static (family, call) => family.CurrencyBuy(call));
    }
}

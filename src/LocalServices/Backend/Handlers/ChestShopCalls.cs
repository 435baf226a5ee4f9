using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The chest shop family's routes, each mapped onto its handler in <see cref="ChestShopHandlers"/>.</summary>
internal static class ChestShopCalls
{
    public static void MapChestShopCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<ChestShopHandlers>(calls);
        routes.Post(ShopRoutes.BuyChest, RouteAccess.Account, static (family, call) => family.Buy(call));
    }
}

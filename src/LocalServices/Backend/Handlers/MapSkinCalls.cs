/*
 * Binds the map skin shop, ownership and purchase routes to MapSkinHandlers, all for account
 * callers. Reads are GET routes, while the two buys and the equip, which change the player's
 * state, are POST routes.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The map skin family's routes, each mapped onto its handler in <see cref="MapSkinHandlers"/>.</summary>
internal static class MapSkinCalls
{
    public static void MapMapSkinCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<MapSkinHandlers>(calls);
        routes.Get(MapSkinRoutes.MapSkinShop, RouteAccess.Account, static (family, call) => family.Shop(call));
        routes.Get(MapSkinRoutes.MapSkinInventory, RouteAccess.Account, static (family, call) => family.Inventory(call));
        routes.Get(MapSkinRoutes.MapSkinEquipped, RouteAccess.Account, static (family, call) => family.Equipped(call));
        routes.Get(MapSkinRoutes.MapSkinConfig, RouteAccess.Account, static (family, call) => family.Configs(call));
        // This check and the next answer the same ownership question in opposite ways: for an
        // owned skin this one refuses with a conflict and validate succeeds.
        routes.Get(MapSkinRoutes.MapSkinCheck, RouteAccess.Account, static (family, call) => family.CheckNotOwned(call));
        routes.Get(MapSkinRoutes.MapSkinValidate, RouteAccess.Account, static (family, call) => family.Validate(call));
        // Buys by skin id and currency, whereas the item purchase at the end names one sale entry
        // by its purchase id.
        routes.Post(MapSkinRoutes.BuyMapSkin, RouteAccess.Account, static (family, call) => family.Buy(call));
        routes.Post(MapSkinRoutes.EquipMapSkin, RouteAccess.Account, static (family, call) => family.Equip(call));
        routes.Get(MapSkinRoutes.MapSkinUser, RouteAccess.Account, static (family, call) => family.PlayerList(call));
        routes.Get(MapSkinRoutes.MapSkinItems, RouteAccess.Account, static (family, call) => family.Items(call));
        routes.Post(MapSkinRoutes.BuyMapSkinItem, RouteAccess.Account, static (family, call) => family.BuyItem(call));
    }
}

/*
 * Binds the emoji routes to EmojiHandlers: the reads are GETs, while the equip change and the two
 * purchases are POSTs. The lambdas are static and capture nothing, so the handler object and the
 * call both arrive as arguments when a request is served.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The emoji family's routes, each mapped onto its handler in <see cref="EmojiHandlers"/>.</summary>
internal static class EmojiCalls
{
    public static void MapEmojiCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<EmojiHandlers>(calls);
        routes.Get(EmojiRoutes.EmojiShop, RouteAccess.Account, static (family, call) => family.Shop(call));
        routes.Get(EmojiRoutes.EmojiOwned, RouteAccess.Account, static (family, call) => family.Owned(call));
        routes.Get(EmojiRoutes.EmojiEquipped, RouteAccess.Account, static (family, call) => family.Equipped(call));
        routes.Post(EmojiRoutes.UpdateEmojiEquipped, RouteAccess.Account, static (family, call) => family.UpdateEquipped(call));
        routes.Post(EmojiRoutes.BuyEmoji, RouteAccess.Account, static (family, call) => family.Buy(call));
        routes.Get(EmojiRoutes.EmojiItems, RouteAccess.Account, static (family, call) => family.Items(call));
        // This purchase names one sale offer by its purchase id, whereas BuyEmoji above names an
        // emoji and a payment type.
        routes.Post(EmojiRoutes.BuyEmojiItem, RouteAccess.Account, static (family, call) => family.BuyItem(call));
        routes.Get(EmojiRoutes.EmojiReward, RouteAccess.Account, static (family, call) => family.Reward(call));
    }
}

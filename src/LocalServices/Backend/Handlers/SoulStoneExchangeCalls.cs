using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The soul stone exchange family's routes, each mapped onto its handler in <see cref="SoulStoneExchangeHandlers"/>.</summary>
internal static class SoulStoneExchangeCalls
{
    public static void MapSoulStoneExchangeCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<SoulStoneExchangeHandlers>(calls);
        routes.Post(ShopRoutes.ConvertSoulStone, RouteAccess.Account, static (family, call) => family.Convert(call));
    }
}

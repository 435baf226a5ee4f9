using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The verify family's routes, each mapped onto its handler in <see cref="VerifyHandlers"/>.</summary>
internal static class VerifyCalls
{
    public static void MapVerifyCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<VerifyHandlers>(calls);
        routes.Post(ShopRoutes.Verify, RouteAccess.Account, static (family, call) => family.Verify(call));
    }
}

using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The support family's routes, each mapped onto its handler in <see cref="SupportHandlers"/>.</summary>
internal static class SupportCalls
{
    public static void MapSupportCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<SupportHandlers>(calls);
        routes.Post(SupportRoutes.SupportRequest, RouteAccess.Account, static (family, call) => family.Add(call));
    }
}

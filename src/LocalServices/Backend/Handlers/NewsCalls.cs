using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The news family's routes, each mapped onto its handler in <see cref="NewsHandlers"/>.</summary>
internal static class NewsCalls
{
    public static void MapNewsCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<NewsHandlers>(calls);
        routes.Get(NewsRoutes.News, RouteAccess.Account, static (family, call) => family.News(call));
        routes.Get(BroadcastRoutes.Broadcast, RouteAccess.Account, static (family, call) => family.Broadcasts(call));
    }
}

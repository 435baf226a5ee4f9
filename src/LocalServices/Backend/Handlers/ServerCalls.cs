/*
 * Binds three public GET routes, callable without an account, using the path constants of
 * ServerHandlers. The list and review routes call the handler, while the probe answers a fresh
 * CodeResult inline and ignores both its arguments.
 */
using Backend.Contract.Records;

namespace LocalServices.Backend.Handlers;

/// <summary>The server family's routes, each mapped onto its handler in <see cref="ServerHandlers"/>.</summary>
internal static class ServerCalls
{
    public static void MapServerCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<ServerHandlers>(calls);
        routes.Get(ServerHandlers.List, RouteAccess.Public, static (family, call) => family.ServiceList(call));
        routes.Get(ServerHandlers.Probe, RouteAccess.Public, static (_, _) => BackendAnswer.Ok(new CodeResult()));
        routes.Get(ServerHandlers.Review, RouteAccess.Public, static (family, call) => family.ReviewAddress(call));
    }
}

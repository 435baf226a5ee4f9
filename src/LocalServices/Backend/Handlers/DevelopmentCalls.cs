using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The developer grant's route, mapped onto its handler in <see cref="DevelopmentHandlers"/>.</summary>
internal static class DevelopmentCalls
{
    public static void MapDevelopmentCalls(this IEndpointRouteBuilder calls) =>
        new BackendRoutes<DevelopmentHandlers>(calls).Post(UserRoutes.DevelopmentGrant, RouteAccess.Account, static (family, call) => family.Grant(call));
}

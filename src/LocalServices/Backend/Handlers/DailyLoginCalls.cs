using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The daily login family's routes, each mapped onto its handler in <see cref="DailyLoginHandlers"/>.</summary>
internal static class DailyLoginCalls
{
    public static void MapDailyLoginCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<DailyLoginHandlers>(calls);
        routes.Get(QuestRoutes.DailyLogin, RouteAccess.Account, static (family, call) => family.List(call));
        routes.Post(QuestRoutes.ClaimDailyLogin, RouteAccess.Account, static (family, call) => family.Claim(call));
    }
}

using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The login-day gift family's routes, each mapped onto its handler in <see cref="DailyGiftHandlers"/>.</summary>
internal static class DailyGiftCalls
{
    public static void MapDailyGiftCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<DailyGiftHandlers>(calls);
        routes.Get(QuestRoutes.DailyGift, RouteAccess.Account, static (family, call) => family.List(call));
        routes.Post(QuestRoutes.ClaimDailyGift, RouteAccess.Account, static (family, call) => family.Claim(call));
    }
}

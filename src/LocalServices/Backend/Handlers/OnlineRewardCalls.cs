using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The online reward family's routes, each mapped onto its handler in <see cref="OnlineRewardHandlers"/>.</summary>
internal static class OnlineRewardCalls
{
    public static void MapOnlineRewardCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<OnlineRewardHandlers>(calls);
        routes.Get(QuestRoutes.OnlineReward, RouteAccess.Account, static (family, call) => family.List(call));
        routes.Post(QuestRoutes.ClaimOnlineReward, RouteAccess.Account, static (family, call) => family.Claim(call));
    }
}

using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The ranked-play quest family's routes, each mapped onto its handler in <see cref="LeaderboardQuestHandlers"/>.</summary>
internal static class LeaderboardQuestCalls
{
    public static void MapLeaderboardQuestCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<LeaderboardQuestHandlers>(calls);
        routes.Get(QuestRoutes.LeaderboardQuest, RouteAccess.Account, static (family, call) => family.List(call));
        routes.Post(QuestRoutes.ClaimLeaderboardQuest, RouteAccess.Account, static (family, call) => family.Claim(call));
    }
}

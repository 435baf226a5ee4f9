/*
 * Binds two GET routes that list quests and two POST routes that claim them to QuestHandlers, all
 * with account access. The static lambdas capture nothing, so each gets its handler instance and
 * the call as arguments.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The quest family's routes, each mapped onto its handler in <see cref="QuestHandlers"/>.</summary>
internal static class QuestCalls
{
    public static void MapQuestCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<QuestHandlers>(calls);
        routes.Get(QuestRoutes.RookieQuest, RouteAccess.Account, static (family, call) => family.RookieList(call));
        routes.Post(QuestRoutes.ClaimRookieQuest, RouteAccess.Account, static (family, call) => family.ClaimRookie(call));
        routes.Get(QuestRoutes.MainQuest, RouteAccess.Account, static (family, call) => family.MainList(call));
        routes.Post(QuestRoutes.ClaimMainQuest, RouteAccess.Account, static (family, call) => family.ClaimMain(call));
    }
}

/*
 * Registers three routes for each row of PeriodQuestHandlers.Periods, so a new row there needs no
 * change here, plus one for quest groups.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The period quest family's routes, each mapped onto its handler in <see cref="PeriodQuestHandlers"/>.</summary>
internal static class PeriodQuestCalls
{
    public static void MapPeriodQuestCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<PeriodQuestHandlers>(calls);
        foreach (var (period, list, claimQuest, claimPoint) in PeriodQuestHandlers.Periods)
        {
            // Each pass has its own period variable, which the lambdas capture, so they cannot be
            // static.
            routes.Get(list, RouteAccess.Account, (family, call) => family.List(call, period));
            routes.Post(claimQuest, RouteAccess.Account, (family, call) => family.ClaimQuest(call, period));
            routes.Post(claimPoint, RouteAccess.Account, (family, call) => family.ClaimPoint(call, period));
        }
        // Outside the loop because ClaimGroup works on the day's progress alone.
        routes.Post(QuestRoutes.QuestGroupClaim, RouteAccess.Account, static (family, call) => family.ClaimGroup(call));
    }
}

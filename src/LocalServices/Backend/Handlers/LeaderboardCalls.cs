/*
 * Binds the leaderboard routes to `LeaderboardHandlers`, all under account access. The user rank,
 * profile, deck and event reward handlers read the route's first argument, so those route patterns
 * must supply one; the season and ranking handlers read the query string instead. The season
 * reward table takes nothing from the call and so does not depend on who asks.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The leaderboard family's routes, each mapped onto its handler in <see cref="LeaderboardHandlers"/>.</summary>
internal static class LeaderboardCalls
{
    public static void MapLeaderboardCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<LeaderboardHandlers>(calls);
        routes.Get(LeaderboardRoutes.SeasonLeaderboard, RouteAccess.Account, static (family, call) => family.Season(call));
        routes.Get(LeaderboardRoutes.Leaderboard, RouteAccess.Account, static (family, call) => family.Ranking(call));
        routes.Get(LeaderboardRoutes.UserRank, RouteAccess.Account, static (family, call) => family.UserRank(call));
        routes.Get(LeaderboardRoutes.RankProfile, RouteAccess.Account, static (family, call) => family.Profile(call));
        routes.Get(LeaderboardRoutes.HeroesDesk, RouteAccess.Account, static (family, call) => family.Deck(call));
        routes.Get(LeaderboardRoutes.RewardLeaderboard, RouteAccess.Account, static (family, _) => family.SeasonRewards());
        routes.Get(LeaderboardRoutes.EventReward, RouteAccess.Account, static (family, call) => family.EventRewards(call));
    }
}

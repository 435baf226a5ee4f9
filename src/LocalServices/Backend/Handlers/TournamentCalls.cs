/*
 * Binds the tournament routes to TournamentHandlers, all with account access. Create, join, read,
 * update, reward and quit call their handler method directly, while the five calls about a single
 * bracket match go through InMatch. Reading is the one GET, yet it also settles matches whose time
 * has run out.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The tournament family's routes, each mapped onto its handler in <see cref="TournamentHandlers"/>.</summary>
internal static class TournamentCalls
{
    public static void MapTournamentCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<TournamentHandlers>(calls);
        routes.Post(TournamentRoutes.CreateTournament, RouteAccess.Account, static (family, call) => family.Create(call));
        routes.Post(TournamentRoutes.JoinTournament, RouteAccess.Account, static (family, call) => family.Join(call));
        routes.Get(TournamentRoutes.GetTournament, RouteAccess.Account, static (family, call) => family.Get(call));
        routes.Post(TournamentRoutes.UpdateTournament, RouteAccess.Account, static (family, call) => family.Update(call));
        // InMatch checks the session, finds the match and the caller's side and settles expired
        // matches before it runs the method passed here. A new match route must take the same
        // path, since these methods rely on the match and side it hands them.
        routes.Post(TournamentRoutes.JoinTournamentMatch, RouteAccess.Account, static (family, call) => family.InMatch(call, family.JoinMatch));
        routes.Post(TournamentRoutes.LeftTournamentMatch, RouteAccess.Account, static (family, call) => family.InMatch(call, family.LeftMatch));
        routes.Post(TournamentRoutes.PlayTournamentMatch, RouteAccess.Account, static (family, call) => family.InMatch(call, family.PlayMatch));
        routes.Post(TournamentRoutes.ForceTournamentMatchEnd, RouteAccess.Account, static (family, call) => family.InMatch(call, family.ForceEnd));
        routes.Post(TournamentRoutes.EndTournamentMatch, RouteAccess.Account, static (family, call) => family.InMatch(call, family.End));
        routes.Post(TournamentRoutes.TournamentReward, RouteAccess.Account, static (family, call) => family.Reward(call));
        routes.Post(TournamentRoutes.QuitTournament, RouteAccess.Account, static (family, call) => family.Quit(call));
    }
}

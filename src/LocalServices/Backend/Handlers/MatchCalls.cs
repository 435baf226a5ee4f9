/*
 * Binds match creation, play, cancellation and the opponent search to MatchHandlers as POST routes
 * for account callers.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The match family's routes, each mapped onto its handler in <see cref="MatchHandlers"/>.</summary>
internal static class MatchCalls
{
    public static void MapMatchCalls(this IEndpointRouteBuilder calls)
    {
        // The type argument fixes what family is in the lambdas below, so each can call only what
        // MatchHandlers offers and must return its answer synchronously.
        var routes = new BackendRoutes<MatchHandlers>(calls);
        routes.Post(MatchRoutes.CreateMatch, RouteAccess.Account, static (family, call) => family.Create(call));
        routes.Post(MatchRoutes.PlayMatch, RouteAccess.Account, static (family, call) => family.Play(call));
        routes.Post(MatchRoutes.MatchCanceled, RouteAccess.Account, static (family, call) => family.Cancel(call));
        routes.Post(MatchRoutes.FindOpponent, RouteAccess.Account, static (family, call) => family.FindOpponent(call));
    }
}

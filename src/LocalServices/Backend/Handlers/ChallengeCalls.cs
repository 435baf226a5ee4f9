/*
 * Registers the challenge routes, wrapping play and forced end in WhileEnabled, which answers 403
 * without running the handler while challenges are off; the check stays unwrapped so that it can
 * report the switch in either position.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The challenge family's routes, each mapped onto its handler in <see cref="ChallengeHandlers"/>.</summary>
internal static class ChallengeCalls
{
    public static void MapChallengeCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<ChallengeHandlers>(calls);
        routes.Get(MatchRoutes.ChallengeCheck, RouteAccess.Account, static (family, call) => family.Check(call));
        routes.Post(MatchRoutes.PlayChallenge, RouteAccess.Account, static (family, call) => family.WhileEnabled(() => family.Play(call)));
        routes.Post(MatchRoutes.ForceChallengeEnd, RouteAccess.Account, static (family, call) => family.WhileEnabled(() => family.ForceEnd(call)));
    }
}

/*
 * Registers the account family's HTTP routes on the endpoint builder, pairing each route constant
 * with an access level and a delegate that calls one handler method. The delegates are static
 * lambdas, so they capture nothing and work only on the handler instance and the call passed to
 * them.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The account family's routes, each mapped onto its handler in <see cref="AccountHandlers"/>.</summary>
internal static class AccountCalls
{
    public static void MapAccountCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<AccountHandlers>(calls);
        // Login is the one route here with Token access, because its handler finds or creates the
        // account itself. The others ask for Account access, and several of their handlers read
        // call.Account without a null check.
        routes.Post(UserRoutes.Login, RouteAccess.Token, static (family, call) => family.Login(call));
        routes.Post(UserRoutes.RefreshToken, RouteAccess.Account, static (family, call) => family.RefreshToken(call));
        routes.Post(UserRoutes.Ping, RouteAccess.Account, static (family, call) => family.Ping(call));
        routes.Get(UserRoutes.Country, RouteAccess.Account, static (family, call) => family.Country(call));
        routes.Get(UserRoutes.UserInfo, RouteAccess.Account, static (family, call) => family.Info(call));
        routes.Get(UserRoutes.Inventory, RouteAccess.Account, static (family, call) => family.Inventory(call));
        routes.Get(ConfigRoutes.GameConfig, RouteAccess.Account, static (family, call) => family.GameConfig(call));
        routes.Get(UserRoutes.Energy, RouteAccess.Account, static (family, call) => family.Energy(call));
        routes.Post(UserRoutes.UpdateName, RouteAccess.Account, static (family, call) => family.UpdateName(call));
        routes.Get(UserRoutes.BanReason, RouteAccess.Account, static (family, call) => family.BanReason(call));
        routes.Post(UserRoutes.Report, RouteAccess.Account, static (family, call) => family.Report(call));
        routes.Get(GuildRoutes.Guild, RouteAccess.Account, static (family, call) => family.Guild(call));
        routes.Post(UserRoutes.SocialReward, RouteAccess.Account, static (family, call) => family.SocialReward(call));
    }
}

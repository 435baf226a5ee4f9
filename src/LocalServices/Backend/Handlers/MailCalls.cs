/*
 * Binds one read and three writes of the mailbox to MailHandlers, each open to account callers and
 * each lambda working only on the handler and call passed to it.
 */
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The mail family's routes, each mapped onto its handler in <see cref="MailHandlers"/>.</summary>
internal static class MailCalls
{
    public static void MapMailCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<MailHandlers>(calls);
        routes.Get(MailRoutes.MailList, RouteAccess.Account, static (family, call) => family.List(call));
        routes.Post(MailRoutes.ClaimMail, RouteAccess.Account, static (family, call) => family.Claim(call));
        // Seen and delete take the mail id from the call's first argument, while claim reads it
        // from the form.
        routes.Post(MailRoutes.SeenMail, RouteAccess.Account, static (family, call) => family.Seen(call));
        routes.Post(MailRoutes.DeleteMail, RouteAccess.Account, static (family, call) => family.Delete(call));
    }
}

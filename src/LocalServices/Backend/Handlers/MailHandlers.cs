namespace LocalServices.Backend.Handlers;

/// <summary>The player's mail: the stand-in sends none, so a player's list is empty; another player's is refused.</summary>
internal sealed class MailHandlers
{
    public void Map(BackendRoutes routes) => routes.Get("mail/list", RouteAccess.Account, List);

    private static BackendAnswer List(BackendCall call) => call.QueryValue("userID") == call.UserId
        ? BackendAnswer.Data(Array.Empty<object>())
        : BackendAnswer.Error(StatusCodes.Status403Forbidden, ResultCodes.RequestError, "the mail list is another player's");
}

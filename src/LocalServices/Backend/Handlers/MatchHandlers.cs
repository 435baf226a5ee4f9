using System.Globalization;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Matches: a new match id, the pairing of a match (refused as an invalid team without a match id or heroes), its
/// cancellation, and an opponent profile at the asked rank score for the bot to play.
/// </summary>
internal sealed class MatchHandlers
{
    private const int TeamInvalid = 23;
    private const int MaxIdLength = 64;
    private const int MaxHeroIdsLength = 512;

    public void Map(BackendRoutes routes)
    {
        routes.Post("match/create", RouteAccess.Account, Create);
        routes.Post("match/play", RouteAccess.Account, Play);
        routes.Post("match/cancel", RouteAccess.Account, Cancel);
        routes.Post("match/find-opponent", RouteAccess.Account, FindOpponent);
    }

    private static BackendAnswer Create(BackendCall call) =>
        BackendAnswer.Ok(new { code = ResultCodes.Success, matchId = Guid.NewGuid().ToString("N") });

    private static BackendAnswer Play(BackendCall call)
    {
        var matchId = call.FormValue("matchId", MaxIdLength);
        var heroIds = call.FormValue("heroIds", MaxHeroIdsLength);
        var valid = !string.IsNullOrEmpty(matchId) && !string.IsNullOrEmpty(heroIds);
        return BackendAnswer.Ok(new { code = valid ? ResultCodes.Success : TeamInvalid, err = valid ? string.Empty : "team invalid" });
    }

    private static BackendAnswer Cancel(BackendCall call) => BackendAnswer.Ok(new { code = ResultCodes.Success, err = string.Empty });

    private static BackendAnswer FindOpponent(BackendCall call)
    {
        if (!int.TryParse(call.FormValue("rankingPoint"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var rankingPoint))
        {
            return BackendAnswer.Error(400, ResultCodes.RequestError, "rankingPoint is not a number");
        }
        return BackendAnswer.Ok(new
        {
            code = ResultCodes.Success,
            userID = "profile-" + rankingPoint.ToString(CultureInfo.InvariantCulture),
            name = "Rival",
            rankingPoint,
            medal = 0,
            data = Array.Empty<object>(),
        });
    }
}

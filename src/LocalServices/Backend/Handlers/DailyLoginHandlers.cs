using System.Globalization;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The daily-login calendar and the player's login day in it.</summary>
internal sealed class DailyLoginHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes) => routes.Get("daily-login/list", RouteAccess.Account, List);

    /// <summary>The calendar, the days claimed and the login day, which the first read of each new day moves on by one.</summary>
    private BackendAnswer List(BackendCall call)
    {
        var today = backend.Clock.GetLocalNow().Date;
        var state = backend.Documents.UpdatePlayer<DailyLoginState>(call.UserId, state =>
        {
            if (state.LastRead != today)
            {
                state.LastRead = today;
                state.Day++;
            }
        });
        return BackendAnswer.Ok(new
        {
            code = ResultCodes.Success,
            dataConfig = DailyLoginCalendar.Rewards,
            activeDays = state.ClaimedDays.Select(static day => day.ToString(CultureInfo.InvariantCulture)),
            day = state.Day,
        });
    }
}

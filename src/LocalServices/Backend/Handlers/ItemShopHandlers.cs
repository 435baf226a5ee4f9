using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The item shops and offers: the day's gold reward.</summary>
internal sealed class ItemShopHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes) => routes.Get("shop/igc-daily-reward", RouteAccess.Account, DailyReward);

    /// <summary>The reward of the stand-in's current day; the first read of a new day starts that day's reward unclaimed.</summary>
    private BackendAnswer DailyReward(BackendCall call)
    {
        var today = backend.Clock.GetLocalNow().Date;
        var reward = backend.Documents.UpdatePlayer<DailyIgcRewardState>(call.UserId, state =>
        {
            if (state.DateCreate != today)
            {
                state.DateCreate = today;
                state.DateClaim = default;
                state.Igc = backend.Options.DailyIgcReward;
                state.Status = 0;
            }
        });
        return BackendAnswer.Data(new
        {
            dateCreate = reward.DateCreate,
            dateClaim = reward.DateClaim,
            igc = reward.Igc,
            status = reward.Status,
            userID = call.UserId,
        });
    }
}

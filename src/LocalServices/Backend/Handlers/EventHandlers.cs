namespace LocalServices.Backend.Handlers;

/// <summary>
/// The running event: the stand-in runs none, so the schedule answers no active event and the event's shops, spin
/// wheel, reward tracks, quests and token counts are empty.
/// </summary>
internal sealed class EventHandlers
{
    private static readonly string[] s_emptyLists = ["event/lucky-spin", "event/leaderboard-rewards", "event/hero-quests"];

    public void Map(BackendRoutes routes)
    {
        routes.Get("event/online", RouteAccess.Account, static _ =>
            BackendAnswer.Ok(new { code = ResultCodes.Success, dataEvent = new { activeEvent = false, eventCode = 0 } }));
        routes.Get("event/shop", RouteAccess.Account, static _ =>
            BackendAnswer.Data(new { halloweenShop = Array.Empty<object>(), spinTicketIAP = Array.Empty<object>() }));
        routes.Get("event/quest-rewards", RouteAccess.Account, static _ => BackendAnswer.Ok(new
        {
            code = ResultCodes.Success,
            point = 0,
            premium = false,
            rewardFree = Array.Empty<object>(),
            rewardPremium = Array.Empty<object>(),
        }));
        routes.Get("event/token", RouteAccess.Account, static _ => BackendAnswer.Data(new { token = 0 }));
        routes.Get("event/token-in-game", RouteAccess.Account, static _ =>
            BackendAnswer.Data(new { tokenPerMatch = 0, tokenToday = 0, maxTokenDay = 0 }));
        routes.Get("event/quests", RouteAccess.Account, static _ =>
            BackendAnswer.Data(new { commonQuests = Array.Empty<object>(), heroQuestCurrents = Array.Empty<object>() }));
        foreach (var route in s_emptyLists)
        {
            routes.Get(route, RouteAccess.Account, static _ => BackendAnswer.Data(Array.Empty<object>()));
        }
    }
}

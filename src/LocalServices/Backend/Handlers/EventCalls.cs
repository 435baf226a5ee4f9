/*
 * Binds the event routes to EventHandlers, with account access throughout, so the handlers can
 * work on the caller's own event state. Reads are GETs; claims, spins and purchases, which change
 * state, are POSTs. The lambdas capture nothing and receive the handler object and the call at
 * request time.
 */
using Backend.Contract;
using Backend.Contract.Routes;

namespace LocalServices.Backend.Handlers;

/// <summary>The event family's routes, each mapped onto its handler in <see cref="EventHandlers"/>.</summary>
internal static class EventCalls
{
    public static void MapEventCalls(this IEndpointRouteBuilder calls)
    {
        var routes = new BackendRoutes<EventHandlers>(calls);
        routes.Get(EventRoutes.EventOnline, RouteAccess.Account, static (family, call) => family.Online(call));
        routes.Get(EventRoutes.EventPointReward, RouteAccess.Account, static (family, call) => family.PointRewards(call));
        routes.Post(EventRoutes.ClaimEventPointReward, RouteAccess.Account, static (family, call) => family.ClaimPointReward(call));
        routes.Get(EventRoutes.EventQuest, RouteAccess.Account, static (family, call) => family.Quests(call));
        routes.Post(EventRoutes.ClaimEventQuest, RouteAccess.Account, static (family, call) => family.ClaimQuest(call));
        routes.Get(EventRoutes.EventHeroQuest, RouteAccess.Account, static (family, call) => family.HeroQuests(call));
        routes.Post(EventRoutes.ClaimEventHeroQuest, RouteAccess.Account, static (family, call) => family.ClaimHeroQuest(call));
        routes.Get(EventRoutes.LuckySpinConfig, RouteAccess.Account, static (family, call) => family.Wheel(call));
        // The currency is read here because Spin takes it as a parameter, which lets TestSpin run
        // the same spin. A currency field that cannot be read therefore fails before Spin checks
        // anything.
        routes.Post(EventRoutes.Spin, RouteAccess.Account,
            static (family, call) => family.Spin(call, call.FormNumber(FormFields.Currency, int.MinValue, int.MaxValue)));
        routes.Post(EventRoutes.ClaimSpinPointReward, RouteAccess.Account, static (family, call) => family.ClaimSpinPointReward(call));
        // The route is mapped whatever the options say; the handler itself answers 403 while
        // developer calls are off.
        routes.Post(EventRoutes.TestSpin, RouteAccess.Account, static (family, call) => family.TestSpin(call));
        routes.Get(EventRoutes.EventShop, RouteAccess.Account, static (family, call) => family.Shop(call));
        // Answers a single entry of the event shop, the spin ticket paid through the store.
        routes.Get(EventRoutes.SpinTicket, RouteAccess.Account, static (family, call) => family.SpinTicketEntry(call));
        routes.Post(EventRoutes.BuyEventItem, RouteAccess.Account, static (family, call) => family.Buy(call));
        routes.Get(EventRoutes.EventToken, RouteAccess.Account, static (family, call) => family.Token(call));
        routes.Get(EventRoutes.EventTokenCount, RouteAccess.Account, static (family, call) => family.TokenCount(call));
    }
}

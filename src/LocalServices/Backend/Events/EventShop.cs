using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Shops;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Events;

/// <summary>The event shop's entries and the day and run counts of a player's buys (a shop day starts at 08:00 of the services' day).</summary>
public sealed class EventShop(EventCatalogue catalogue, TimeProvider clock)
{
    /// <summary>The price currency of an entry paid through a store purchase.</summary>
    public const int StorePaid = 3;

    /// <summary>The entry of that id; 400 for an unknown one.</summary>
    public EventShopEntry Entry(string? id) =>
        catalogue.Shop.Find(entry => entry.Id == id) ?? throw CallRefusedException.BadInput("the event shop has no such entry");

    /// <summary>The limit that marks an entry without a daily limit, or without a limit for the run.</summary>
    public const int NoLimit = -1;

    /// <summary>Counts one buy of the entry for the day and the run; refused once either count is used up.</summary>
    public int CountBuy(EventState state, EventShopEntry entry)
    {
        Today(state);
        if (Left(entry.MaxPerDay, state.BoughtToday, entry) == 0 || Left(entry.MaxPerEvent, state.BoughtInEvent, entry) == 0)
        {
            throw CallRefusedException.Conflict("the entry is sold out");
        }
        state.BoughtToday[entry.Id] = state.BoughtToday.GetValueOrDefault(entry.Id) + 1;
        state.BoughtInEvent[entry.Id] = state.BoughtInEvent.GetValueOrDefault(entry.Id) + 1;
        return 0;
    }

    /// <summary>The buys of the entry still allowed today; <see cref="NoLimit"/> for an entry without a daily limit.</summary>
    public static int LeftToday(EventState state, EventShopEntry entry) => Left(entry.MaxPerDay, state.BoughtToday, entry);

    /// <summary>The buys of the entry still allowed in the run; <see cref="NoLimit"/> for an entry without a run limit.</summary>
    public static int LeftInEvent(EventState state, EventShopEntry entry) => Left(entry.MaxPerEvent, state.BoughtInEvent, entry);

    /// <summary>
    /// The ledger kind of an entry's price currency (gold, CGC, ZEK, soul stones or event tokens); 400 for a currency
    /// the shop does not take.
    /// </summary>
    public static int PriceKind(EventShopEntry entry) => entry.Currency switch
    {
        0 => BackendLedger.Igc,
        1 => BackendLedger.Cgc,
        2 => BackendLedger.Zek,
        BackendLedger.Soulstone => BackendLedger.Soulstone,
        BackendLedger.TokenEvent => BackendLedger.TokenEvent,
        _ => throw CallRefusedException.BadInput("the entry's price currency is not sold for"),
    };

    private static int Left(int limit, Dictionary<string, int> bought, EventShopEntry entry) =>
        limit == NoLimit ? NoLimit : Math.Max(0, limit - bought.GetValueOrDefault(entry.Id));

    /// <summary>The state with its day counts started over when the shop day has changed since they were counted.</summary>
    public EventState Today(EventState state)
    {
        var day = ShopDays.Current(clock).ToUnixTimeSeconds();
        if (state.ShopDay != day)
        {
            state.ShopDay = day;
            state.BoughtToday = [];
        }
        return state;
    }
}

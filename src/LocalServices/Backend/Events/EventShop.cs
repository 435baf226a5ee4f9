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

    /// <summary>Counts one buy of the entry for the day and the run; refused once either count is used up.</summary>
    public int CountBuy(EventState state, EventShopEntry entry)
    {
        Today(state);
        if (state.BoughtToday.GetValueOrDefault(entry.Id) >= entry.MaxPerDay || state.BoughtInEvent.GetValueOrDefault(entry.Id) >= entry.MaxPerEvent)
        {
            throw CallRefusedException.Conflict("the entry is sold out");
        }
        state.BoughtToday[entry.Id] = state.BoughtToday.GetValueOrDefault(entry.Id) + 1;
        state.BoughtInEvent[entry.Id] = state.BoughtInEvent.GetValueOrDefault(entry.Id) + 1;
        return 0;
    }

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

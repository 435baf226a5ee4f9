using System.Globalization;
using LocalServices.Backend.State;
using LocalServices.Cloud;

namespace LocalServices.Backend;

/// <summary>
/// The energy a player's matches spend, refilled once a day of the services' clock: an account's first login or energy
/// read of a day raises its energy to its daily maximum and leaves energy above it. The maximum is the base energy plus
/// each hero card's share (none for a card of generation -1, two for a token-bound card not tagged 8000, one otherwise),
/// at most the cap; the game shows the same maximum from the remote configuration's base and cap, which the backend
/// publishes.
/// </summary>
public sealed class DailyEnergy(TimeProvider clock, AccountStore accounts, HeroCollections heroes)
{
    public const string BaseKey = "energy_base";
    public const string CapKey = "energy_cap";
    public const int Base = 10;
    public const int Cap = 50;
    private const int TaggedTokenCard = 8000;

    /// <summary>
    /// The account after today's refill, made once a day: an account that had today's refill is given back as it is,
    /// with no read of its hero collection and no write.
    /// </summary>
    public Account Refill(Account account)
    {
        if (account.EnergyDay == Today)
        {
            return account;
        }
        var collection = heroes.Of(account.UserId);
        return accounts.Update(account.UserId, changed => Refill(changed, collection));
    }

    /// <summary>Raises the account's energy to the collection's daily maximum unless the account had today's refill.</summary>
    public void Refill(Account account, HeroCollectionState collection)
    {
        var today = Today;
        if (account.EnergyDay == today)
        {
            return;
        }
        account.EnergyDay = today;
        account.Energy = Math.Max(account.Energy, Maximum(collection));
    }

    public static int Maximum(HeroCollectionState collection) => Math.Min(Cap, Base + collection.Cards.Sum(Share));

    /// <summary>Sets the remote configuration's base and cap to the backend's unless they are set already.</summary>
    public static void Publish(RemoteConfigStore config)
    {
        foreach (var (key, value) in new[] { (BaseKey, Base), (CapKey, Cap) })
        {
            if (config.Get(key) is null)
            {
                config.Set(key, value.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private DateTime Today => clock.GetLocalNow().Date;

    private static int Share(HeroCard card) => card.Gen == -1 ? 0 : card.IsToken ? card.Tag == TaggedTokenCard ? 1 : 2 : 1;
}

using Engine;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.util;

namespace game.shop.currencies;

/// <summary>
/// Static access to one currency of <see cref="UserCurrency"/>, bound by name: the facade class's own name is the
/// name of its currency definition, or the name its <see cref="CurrencyNameAttribute"/> gives. The first use binds the facade to the player's <see cref="kolra.Currency"/> and
/// keeps it for the world until the player data is deleted (<see cref="BaseUserData.OnDelete"/> runs
/// <see cref="ClearCache"/>), so the next use binds to the new player's currency. The facade holds no balance of its
/// own. A name the currency set does not know binds nothing (every use looks it up again): it reads 0 and changes
/// nothing.
/// </summary>
public abstract class CurrencyFacade<TFacade> where TFacade : CurrencyFacade<TFacade>
{
    private protected CurrencyFacade()
    {
    }

    public static string CurrencyName =>
        typeof(TFacade).GetCustomAttributes(typeof(CurrencyNameAttribute), false) is [CurrencyNameAttribute named] ? named.Name : typeof(TFacade).Name;

    /// <summary>The bound currency; the first use (and the first after a deletion) looks it up by name and binds it.</summary>
    public static Currency? Currency
    {
        get
        {
            var cache = Cache;
            if (cache.currency is null && UserCurrency.Get(CurrencyName) is { } found)
            {
                var owner = UserCurrency.Ins;
                owner.OnDelete += ClearCache;
                cache.currency = found;
                cache.owner = owner;
            }
            return cache.currency;
        }
    }

    public static double Value => Currency?.Value ?? 0;

    /// <summary>The balance becomes the amount, clamped; observers are told, no spend or gain event is raised.</summary>
    public static void SetValue(double amount) => Currency?.SetValue(amount);

    /// <summary>Adds the signed amount through the currency's add path; with <paramref name="forceSave"/> the currencies are saved at once.</summary>
    public static void Add(double amount, bool forceSave = false) => Currency?.AddValue(amount, forceSave, UnitApplyType.Single);

    public static void Subscribe(IScopeObserver observer, bool first) => Currency?.Subscribe(observer, first);

    /// <summary>Removes the observer from every currency scope of <see cref="UserCurrency"/>; nothing once it is gone.</summary>
    public static void Unsubscribe(IScopeObserver observer) => LocalData.Get<UserCurrency>()?.Unsubscribe(observer);

    /// <summary>Forgets the bound currency and stops listening for the deletion of the currency set it came from.</summary>
    public static void ClearCache()
    {
        var cache = Cache;
        if (cache.owner is { } owner)
        {
            owner.OnDelete -= ClearCache;
        }
        cache.currency = null;
        cache.owner = null;
    }

    private static Binding Cache => World.Require().State<Binding>();

    /// <summary>One world's binding of this facade: the currency and the currency set that holds it.</summary>
    private sealed class Binding
    {
        public Currency? currency;
        public UserCurrency? owner;
    }
}

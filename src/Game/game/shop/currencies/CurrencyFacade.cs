using kolra;

/// <summary>
/// Static access to one currency of <see cref="UserCurrency"/>, bound by name: the facade class's own name is the
/// name of its currency definition. The facade holds no balance of its own; every call reads or changes the
/// player's <see cref="kolra.Currency"/>. A name the currency set does not know reads 0 and changes nothing.
/// </summary>
public abstract class CurrencyFacade<TFacade> where TFacade : CurrencyFacade<TFacade>
{
    private protected CurrencyFacade()
    {
    }

    public static string CurrencyName => typeof(TFacade).Name;

    public static Currency? Currency => UserCurrency.Get(CurrencyName);

    public static double Value => Currency?.Value ?? 0;

    /// <summary>The balance becomes the amount, clamped; observers are told, no spend or gain event is raised.</summary>
    public static void SetValue(double amount) => Currency?.SetValue(amount);

    /// <summary>Adds the signed amount through the currency's add path; with <paramref name="forceSave"/> the currencies are saved at once.</summary>
    public static void Add(double amount, bool forceSave = false) => Currency?.AddValue(amount, forceSave, UnitApplyType.Single);

    public static void Subscribe(IScopeObserver observer, bool first) => Currency?.Subscribe(observer, first);

    /// <summary>Removes the observer from every currency scope of <see cref="UserCurrency"/>; nothing once it is gone.</summary>
    public static void Unsubscribe(IScopeObserver observer) => LocalData.Get<UserCurrency>()?.Unsubscribe(observer);
}

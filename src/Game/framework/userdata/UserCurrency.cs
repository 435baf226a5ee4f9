namespace kolra;

/// <summary>The player's currency balances, one per currency of the game definitions, in their order.</summary>
public sealed class UserCurrency
{
    private readonly List<Currency> _currencies;

    private UserCurrency()
    {
        var definitions = GameDefinitionAsset.Ins?.currencies ?? new List<CurrencyDefinition>();
        _currencies = definitions.ConvertAll(definition => new Currency(definition));
    }

    public static UserCurrency Ins => SingletonInstance<UserCurrency>.Get(static () => new UserCurrency());

    /// <summary>Raised by an addition that lowered a balance.</summary>
    public event Action<Currency, UnitApplyType> OnCurrencyUsed = static (_, _) => { };

    /// <summary>Raised by an addition that raised a balance.</summary>
    public event Action<Currency, UnitApplyType> OnCurrencyAdded = static (_, _) => { };

    public static Currency? Get(int id) => Ins._currencies.Find(currency => currency.id == id);

    public static Currency? Get(string name) => Ins._currencies.Find(currency => currency.name == name);

    public List<Currency> Currencies => new(_currencies);

    public List<Currency> GrowableCurrencies => _currencies.FindAll(currency => currency.GrowOverTime);

    /// <summary>Every currency that grows over time brings its regeneration up to date.</summary>
    public void UpdateLogin()
    {
        foreach (var currency in GrowableCurrencies)
        {
            currency.UpdateLogin();
        }
    }

    public void NotifyCurrencyUsed(Currency currency, UnitApplyType applyType) => OnCurrencyUsed(currency, applyType);

    public void NotifCurrencyAdded(Currency currency, UnitApplyType applyType) => OnCurrencyAdded(currency, applyType);
}

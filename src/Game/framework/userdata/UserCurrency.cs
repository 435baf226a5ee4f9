using System.Text.Json.Serialization;

namespace kolra;

/// <summary>
/// The player's currency balances: one <see cref="Currency"/> per currency definition of the game data, by id and by
/// the definition's name. Records are made at load for every definition that has none and are never removed while
/// their definition exists.
/// </summary>
public sealed class UserCurrency : BaseUserData
{
    public Dictionary<int, Currency> idMaps = new();

    [JsonIgnore]
    private readonly Dictionary<string, Currency> _stringMaps = new(StringComparer.Ordinal);

    public static UserCurrency Ins => LocalData.Require<UserCurrency>();

    /// <summary>Raised by an addition that lowered a balance.</summary>
    public event Action<Currency, UnitApplyType> OnCurrencyUsed = static (_, _) => { };

    /// <summary>Raised by an addition that raised a balance.</summary>
    public event Action<Currency, UnitApplyType> OnCurrencyAdded = static (_, _) => { };

    public static Currency? Get(int id) => Ins.idMaps.GetValueOrDefault(id);

    public static Currency? Get(string name) => Ins._stringMaps.GetValueOrDefault(name);

    public List<Currency> Currencies => idMaps.Values.ToList();

    public List<Currency> GrowableCurrencies => idMaps.Values.Where(static currency => currency.GrowOverTime).ToList();

    /// <summary>
    /// Adds a record for every currency definition that has none (marking the data dirty), drops stored records whose
    /// definition is gone, and indexes the records by their definition's current name.
    /// </summary>
    public override void OnLoad()
    {
        base.OnLoad();
        var definitions = GameDefinitionAsset.Ins?.currencies ?? [];
        foreach (var definition in definitions)
        {
            if (!idMaps.ContainsKey(definition.id))
            {
                idMaps[definition.id] = new Currency(definition);
                dirty = true;
            }
        }
        _stringMaps.Clear();
        foreach (var (id, currency) in idMaps.ToList())
        {
            if (currency.Definition is not { } definition)
            {
                idMaps.Remove(id);
                continue;
            }
            _stringMaps[definition.name] = currency;
        }
    }

    /// <summary>Every currency that grows over time refreshes its regeneration due time.</summary>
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

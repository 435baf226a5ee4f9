using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.remotedata;
using kolra.userdata.heroes;

namespace kolra.userdata.currencies;

/// <summary>
/// The player's currency balances: one <see cref="Currency"/> per currency definition of the game data, by id and by
/// the definition's name. Records are made at load for every definition that has none and are never removed while
/// their definition exists.
/// </summary>
public sealed class UserCurrency : RemotableUserData<FirestoreUserData>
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
        if (GlobalConfig.StoreRemoteData)
        {
            OnCurrencyUsed += UploadBalance;
            OnCurrencyAdded += UploadBalance;
        }
    }

    /// <summary>A new remote document takes every balance, whatever the currency's sync switch, in one request.</summary>
    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        remoteData.Currencies = idMaps.ToDictionary(static entry => entry.Key, static entry => entry.Value.Value);
        remoteData.AddRequest(nameof(FirestoreUserData.Currencies), remoteData.Currencies);
    }

    /// <summary>
    /// A stored document's balances replace the local ones of the currencies that take remote balances (set
    /// quietly: no event, no upload); a document without balances is written as a new one.
    /// </summary>
    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.Currencies is not { Count: > 0 } balances)
        {
            OnRemoteDataCreated(remoteData);
            return;
        }
        foreach (var (id, balance) in balances)
        {
            if (idMaps.TryGetValue(id, out var currency) && currency.Definition is { sync: true })
            {
                currency.SetValue(balance);
            }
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

    private void UploadBalance(Currency currency, UnitApplyType applyType)
    {
        if (handler is not null)
        {
            var remote = RemoteData;
            remote.Currencies[currency.id] = currency.Value;
            remote.AddRequest(nameof(FirestoreUserData.Currencies), currency.id, currency.Value);
        }
    }
}

using Engine;

/// <summary>The balances behind the currency facades, one per currency name, owned by the current world.</summary>
public sealed class CurrencyBalances
{
    private readonly Dictionary<string, CurrencyBalance> _byName = new(StringComparer.Ordinal);

    /// <summary>The current world's balance of the named currency, made at 0 on first use.</summary>
    public static CurrencyBalance Of(string name)
    {
        var balances = World.Require().State<CurrencyBalances>()._byName;
        if (!balances.TryGetValue(name, out var balance))
        {
            balance = new CurrencyBalance(name);
            balances[name] = balance;
        }
        return balance;
    }
}

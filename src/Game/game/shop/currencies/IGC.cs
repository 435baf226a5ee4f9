/// <summary>Static access to the player's gold.</summary>
public static class IGC
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(IGC));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

/// <summary>Static access to the player's co-op currency.</summary>
public static class CGC
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(CGC));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

/// <summary>Static access to the player's energy.</summary>
public static class Energy
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(Energy));

    public static double Value => Currency.Value;

    public static void SetAmount(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

/// <summary>Static access to the player's token currency.</summary>
public static class ZEK
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(ZEK));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

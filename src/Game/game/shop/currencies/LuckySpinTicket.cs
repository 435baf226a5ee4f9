/// <summary>Static access to the player's lucky spin tickets.</summary>
public static class LuckySpinTicket
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(LuckySpinTicket));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

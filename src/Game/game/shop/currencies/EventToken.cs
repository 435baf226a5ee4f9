/// <summary>Static access to the player's tokens of the running event.</summary>
public static class EventToken
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(EventToken));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

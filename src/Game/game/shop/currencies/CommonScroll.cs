/// <summary>Static access to the player's common summon scrolls.</summary>
public static class CommonScroll
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(CommonScroll));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

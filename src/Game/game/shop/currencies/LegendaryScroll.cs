/// <summary>Static access to the player's legendary summon scrolls.</summary>
public static class LegendaryScroll
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(LegendaryScroll));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

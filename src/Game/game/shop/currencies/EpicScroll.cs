/// <summary>Static access to the player's epic summon scrolls.</summary>
public static class EpicScroll
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(EpicScroll));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

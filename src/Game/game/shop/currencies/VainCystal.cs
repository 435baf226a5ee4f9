/// <summary>Static access to the player's vain crystals.</summary>
public static class VainCystal
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(VainCystal));

    public static double Amount => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

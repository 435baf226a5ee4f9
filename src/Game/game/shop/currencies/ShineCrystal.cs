/// <summary>Static access to the player's shine crystals.</summary>
public static class ShineCrystal
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(ShineCrystal));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

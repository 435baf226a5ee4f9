/// <summary>Static access to the player's eternal crystals.</summary>
public static class EternalCrystal
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(EternalCrystal));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

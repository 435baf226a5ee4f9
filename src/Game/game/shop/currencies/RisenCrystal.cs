/// <summary>Static access to the player's risen crystals.</summary>
public static class RisenCrystal
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(RisenCrystal));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

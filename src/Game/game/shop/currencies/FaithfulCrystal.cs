/// <summary>Static access to the player's faithful crystals.</summary>
public static class FaithfulCrystal
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(FaithfulCrystal));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

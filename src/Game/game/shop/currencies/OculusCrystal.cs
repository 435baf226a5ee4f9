/// <summary>Static access to the player's oculus crystals.</summary>
public static class OculusCrystal
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(OculusCrystal));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

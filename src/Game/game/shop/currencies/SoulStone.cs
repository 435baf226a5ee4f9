/// <summary>Static access to the player's soul stones.</summary>
public static class SoulStone
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(SoulStone));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

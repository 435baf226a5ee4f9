/// <summary>Static access to the player's campaign stamina.</summary>
public static class Stamina
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(Stamina));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

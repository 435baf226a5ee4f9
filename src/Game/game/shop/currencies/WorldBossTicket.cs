/// <summary>Static access to the player's world boss tickets.</summary>
public static class WorldBossTicket
{
    public static CurrencyBalance Currency => CurrencyBalances.Of(nameof(WorldBossTicket));

    public static double Value => Currency.Value;

    public static void SetValue(double amount) => Currency.SetValue(amount);

    public static void Add(double amount, int source) => Currency.Add(amount, source);
}

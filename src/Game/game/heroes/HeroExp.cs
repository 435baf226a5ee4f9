using kolra;

/// <summary>Static access to the player's hero experience, the currency that levels hero cards.</summary>
public static class HeroExp
{
    public const string kCurrencyName = "ExpHero";

    public static double Amount => UserCurrency.Get(kCurrencyName)?.Value ?? 0;

    /// <summary>Adds the signed amount through the currency's add path; nothing when the player has no hero experience.</summary>
    public static void Add(double amount, bool forceSave = false) =>
        UserCurrency.Get(kCurrencyName)?.AddValue(amount, forceSave, UnitApplyType.Single);
}

namespace game_service;

/// <summary>How a local balance follows the quantity the backend reports for it.</summary>
internal static class ServerBalance
{
    /// <summary>
    /// Brings the balance to the quantity: set when <paramref name="setValue"/>, else by adding the difference with
    /// the given change source.
    /// </summary>
    public static void Follow(CurrencyBalance currency, double quantity, bool setValue, int changeSource)
    {
        if (setValue)
        {
            currency.SetValue(quantity);
        }
        else
        {
            currency.Add(quantity - currency.Value, changeSource);
        }
    }
}

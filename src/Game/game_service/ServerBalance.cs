using kolra.userdata.currencies;
using kolra.userdata.heroes;

namespace game_service;

/// <summary>How a local balance follows the quantity the backend reports for it.</summary>
internal static class ServerBalance
{
    /// <summary>
    /// Brings the balance to the quantity: set when <paramref name="setValue"/>, else by adding the difference, saved
    /// at once, so the change is raised as a spend or a gain. Nothing for a currency the player data does not hold.
    /// </summary>
    public static void Follow(Currency? currency, double quantity, bool setValue)
    {
        if (setValue)
        {
            currency?.SetValue(quantity);
        }
        else
        {
            currency?.AddValue(quantity - currency.Value, true, UnitApplyType.Single);
        }
    }
}

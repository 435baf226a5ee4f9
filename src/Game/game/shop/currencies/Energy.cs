namespace game.shop.currencies;

/// <summary>Static access to the player's energy.</summary>
public sealed class Energy : CurrencyFacade<Energy>
{
    private Energy()
    {
    }

    /// <summary>The balance becomes the amount, clamped; no spend or gain event.</summary>
    public static void SetAmount(double amount) => SetValue(amount);
}

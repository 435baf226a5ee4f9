namespace game.shop.currencies;

/// <summary>Static access to the player's common summon scrolls.</summary>
public sealed class CommonScroll : CurrencyFacade<CommonScroll>
{
    private CommonScroll()
    {
    }

    /// <summary>The common scrolls held.</summary>
    public static double Amount => Value;

    /// <summary>The balance becomes the amount, clamped; no spend or gain event.</summary>
    public static void SetAmount(double amount) => SetValue(amount);
}

namespace game.shop.currencies;

/// <summary>Static access to the player's legendary summon scrolls.</summary>
public sealed class LegendaryScroll : CurrencyFacade<LegendaryScroll>
{
    private LegendaryScroll()
    {
    }

    /// <summary>The legendary scrolls held.</summary>
    public static double Amount => Value;

    /// <summary>The balance becomes the amount, clamped; no spend or gain event.</summary>
    public static void SetAmount(double amount) => SetValue(amount);
}

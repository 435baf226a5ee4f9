namespace game.shop.currencies;

/// <summary>Static access to the player's epic summon scrolls.</summary>
public sealed class EpicScroll : CurrencyFacade<EpicScroll>
{
    private EpicScroll()
    {
    }

    /// <summary>The epic scrolls held.</summary>
    public static double Amount => Value;

    /// <summary>The balance becomes the amount, clamped; no spend or gain event.</summary>
    public static void SetAmount(double amount) => SetValue(amount);
}

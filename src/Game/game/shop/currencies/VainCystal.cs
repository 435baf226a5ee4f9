namespace game.shop.currencies;

/// <summary>Static access to the player's vain crystals.</summary>
public sealed class VainCystal : CurrencyFacade<VainCystal>
{
    private VainCystal()
    {
    }

    public static double Amount => Value;
}

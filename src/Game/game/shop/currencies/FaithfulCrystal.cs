namespace game.shop.currencies;

/// <summary>Static access to the player's faithful crystals.</summary>
public sealed class FaithfulCrystal : CurrencyFacade<FaithfulCrystal>
{
    private FaithfulCrystal()
    {
    }
}

namespace game.shop.currencies;

/// <summary>Static access to the player's risen crystals.</summary>
public sealed class RisenCrystal : CurrencyFacade<RisenCrystal>
{
    private RisenCrystal()
    {
    }
}

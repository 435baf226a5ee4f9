namespace game.shop.currencies;

/// <summary>Static access to the player's eternal crystals.</summary>
public sealed class EternalCrystal : CurrencyFacade<EternalCrystal>
{
    private EternalCrystal()
    {
    }
}

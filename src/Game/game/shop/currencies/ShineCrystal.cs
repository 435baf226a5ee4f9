namespace game.shop.currencies;

/// <summary>Static access to the player's shine crystals.</summary>
public sealed class ShineCrystal : CurrencyFacade<ShineCrystal>
{
    private ShineCrystal()
    {
    }
}

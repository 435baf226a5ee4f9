namespace game.shop.currencies;

/// <summary>Static access to the player's oculus crystals.</summary>
public sealed class OculusCrystal : CurrencyFacade<OculusCrystal>
{
    private OculusCrystal()
    {
    }
}

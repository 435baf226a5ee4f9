namespace game.shop.currencies;

/// <summary>Static access to the player's gold.</summary>
public sealed class IGC : CurrencyFacade<IGC>
{
    private IGC()
    {
    }
}

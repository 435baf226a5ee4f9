namespace game.shop.currencies;

/// <summary>Static access to the player's co-op currency.</summary>
public sealed class CGC : CurrencyFacade<CGC>
{
    private CGC()
    {
    }
}

namespace game.shop.currencies;

/// <summary>Static access to the player's soul stones.</summary>
public sealed class SoulStone : CurrencyFacade<SoulStone>
{
    private SoulStone()
    {
    }
}

namespace game.shop.currencies;

/// <summary>Static access to the player's lucky spin tickets.</summary>
public sealed class LuckySpinTicket : CurrencyFacade<LuckySpinTicket>
{
    private LuckySpinTicket()
    {
    }
}

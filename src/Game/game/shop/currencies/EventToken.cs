namespace game.shop.currencies;

/// <summary>Static access to the player's tokens of the running event.</summary>
public sealed class EventToken : CurrencyFacade<EventToken>
{
    private EventToken()
    {
    }
}

namespace game.shop.currencies;

/// <summary>Static access to the player's token currency.</summary>
public sealed class ZEK : CurrencyFacade<ZEK>
{
    private ZEK()
    {
    }
}

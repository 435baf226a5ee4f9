namespace game.shop.currencies;

/// <summary>Static access to the player's world boss tickets.</summary>
public sealed class WorldBossTicket : CurrencyFacade<WorldBossTicket>
{
    private WorldBossTicket()
    {
    }
}

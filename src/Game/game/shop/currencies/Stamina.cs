namespace game.shop.currencies;

/// <summary>Static access to the player's campaign stamina.</summary>
public sealed class Stamina : CurrencyFacade<Stamina>
{
    private Stamina()
    {
    }
}

namespace game.shop.currencies;

/// <summary>Static access to the player's hero experience, the currency that levels hero cards up.</summary>
[CurrencyName("ExpHero")]
public sealed class HeroExp : CurrencyFacade<HeroExp>
{
    private HeroExp()
    {
    }

    /// <summary>The hero experience held.</summary>
    public static double Amount => Value;
}

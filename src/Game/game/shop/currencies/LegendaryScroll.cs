/// <summary>Static access to the player's legendary summon scrolls.</summary>
public sealed class LegendaryScroll : CurrencyFacade<LegendaryScroll>
{
    private LegendaryScroll()
    {
    }
}

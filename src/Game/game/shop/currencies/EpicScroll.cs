/// <summary>Static access to the player's epic summon scrolls.</summary>
public sealed class EpicScroll : CurrencyFacade<EpicScroll>
{
    private EpicScroll()
    {
    }
}

/// <summary>Static access to the player's common summon scrolls.</summary>
public sealed class CommonScroll : CurrencyFacade<CommonScroll>
{
    private CommonScroll()
    {
    }
}

namespace kolra.userdata.items;

/// <summary>A prize in one of the lucky boxes.</summary>
public class LuckyBoxConfig : BaseGatchaItemDetail
{
}

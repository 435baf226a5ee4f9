namespace kolra.userdata.items;

/// <summary>A prize on a spin wheel.</summary>
public class SpinItemConfig : BaseGatchaItemDetail
{
}

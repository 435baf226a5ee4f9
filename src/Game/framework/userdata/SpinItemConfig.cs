namespace kolra;

/// <summary>A prize on a spin wheel.</summary>
public class SpinItemConfig : BaseGatchaItemDetail
{
}

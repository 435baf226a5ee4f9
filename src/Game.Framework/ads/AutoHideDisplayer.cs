namespace kolra.ads;

/// <summary>A full-screen ad, which closes by itself: hiding it does nothing.</summary>
public abstract class AutoHideDisplayer(AdsType type, AdsNetwork network, DisplayConfig display) : AdsDisplayer(type, network, display)
{
    public override void Hide()
    {
    }
}

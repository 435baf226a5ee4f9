namespace kolra.ads;

/// <summary>The app-open ad of a network that serves none: every operation does nothing.</summary>
public class AppOpenAd(AdsNetwork adsNetwork, DisplayConfig displayConfig) : AdsDisplayer(AdsType.APP_OPEN, adsNetwork, displayConfig)
{
    public static void SetDisplayable(bool displayable)
    {
    }

    public static void UpdateNextShowTime()
    {
    }

    public override void Init()
    {
    }

    public override void Load()
    {
    }

    public override void Show()
    {
    }

    public override void Hide()
    {
    }
}

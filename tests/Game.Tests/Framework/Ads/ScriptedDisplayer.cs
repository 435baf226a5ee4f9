using kolra.ads;

namespace Game.Tests.Framework.Ads;

/// <summary>A network of the tests that serves scripted displayers.</summary>
internal sealed class ScriptedNetwork(AdsNetworkID id) : AdsNetwork(new AdsNetworkConfig { id = id, enabled = true })
{
    public override void Init()
    {
    }

    public override AdsDisplayer CreateAdsDisplayer(AdsType type, DisplayConfig displayConfig) => new ScriptedDisplayer(type, this, displayConfig);
}

/// <summary>
/// A displayer whose ad the test loads by hand; a full-screen show opens at once and closes with <see cref="Close"/>.
/// It records "Show" and "Hide".
/// </summary>
internal sealed class ScriptedDisplayer(AdsType type, AdsNetwork network, DisplayConfig config) : AdsDisplayer(type, network, config)
{
    public ScriptedDisplayer(AdsType type, int order)
        : this(type, new ScriptedNetwork(AdsNetworkID.APPLOVIN), new DisplayConfig { order = order, placement = "unit-" + order })
    {
    }

    public List<string> Calls { get; } = [];

    public void Loaded()
    {
        IsAdReady = true;
        RaiseLoaded();
    }

    public void Close()
    {
        RaiseShowSuccess();
        RaiseHide();
    }

    public override void Init()
    {
    }

    public override void Load()
    {
    }

    public override void Show()
    {
        Calls.Add("Show");
        if (Type != AdsType.BANNER)
        {
            RaiseShow();
        }
    }

    public override void Hide() => Calls.Add("Hide");
}

namespace Engine.Platform;

/// <summary>The current world's ad mediation SDKs and native ad module; none on a host without an ad service.</summary>
public static class AdSdks
{
    public static IAppLovinSdk? AppLovin
    {
        get => World.Current?.State<Holder>().appLovin;
        set => World.CurrentState<Holder>().appLovin = value;
    }

    public static IIronSourceSdk? IronSource
    {
        get => World.Current?.State<Holder>().ironSource;
        set => World.CurrentState<Holder>().ironSource = value;
    }

    public static INativeAdModule? NativeAdmob
    {
        get => World.Current?.State<Holder>().nativeAdmob;
        set => World.CurrentState<Holder>().nativeAdmob = value;
    }

    private sealed class Holder
    {
        public IAppLovinSdk? appLovin;
        public IIronSourceSdk? ironSource;
        public INativeAdModule? nativeAdmob;
    }
}

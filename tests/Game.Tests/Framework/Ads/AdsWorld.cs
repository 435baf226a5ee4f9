using Engine;
using Engine.Platform;
using Game.Tests.Boot;
using Game.Tests.Services;
using kolra;
using kolra.ads;

namespace Game.Tests.Framework.Ads;

/// <summary>
/// A headless game with the local services on loopback and both ad SDKs (and, when asked, the native ad module) as
/// clients of their ad service for one device; the services' clock is also the game's wall clock, and analytics
/// events are recorded. The advertising
/// layer starts with the delivered ads configuration, changed by the test first when it wishes.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const string Device = "device-a";

    public AdsWorld(Action<AdsConfig>? configure = null, bool nativeModule = false)
    {
        Backend = new LocalBackend(options => options.Clock = Clock);
        Host.World.Clock.Wall = Clock;
        _ = MainThreadDispatcher.Ins;
        AppLovin = new AppLovinServiceSdk(Backend.Services.PlatformUrl, Device);
        IronSource = new IronSourceServiceSdk(Backend.Services.PlatformUrl, Device);
        AdSdks.AppLovin = AppLovin;
        AdSdks.IronSource = IronSource;
        if (nativeModule)
        {
            Native = new NativeAdServiceModule(Backend.Services.PlatformUrl, Device, "local-admob-app-id");
            AdSdks.NativeAdmob = Native;
        }
        Tracking = RecordingTracking.Attach();
        configure?.Invoke(ThirdPartyConfig.Ins!.adsConfig);
    }

    public ManualWallClock Clock { get; } = new(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));

    public LocalBackend Backend { get; }

    public HeadlessHost Host => Backend.Host;

    public AppLovinServiceSdk AppLovin { get; }

    public IronSourceServiceSdk IronSource { get; }

    public NativeAdServiceModule? Native { get; }

    public RecordingTracking Tracking { get; }

    public LocalServices.Ads.AdService Service => Backend.Services.Platform.Ads;

    /// <summary>The full-screen ad on screen.</summary>
    public AdOverlay Overlay => AppLovin.Overlay ?? IronSource.Overlay ?? Native?.Overlay ?? throw new InvalidOperationException("No ad is on screen.");

    public bool OverlayShown => AppLovin.Overlay is not null || IronSource.Overlay is not null || Native?.Overlay is not null;

    public void Start()
    {
        global::kolra.ads.Ads.Init();
        Settle();
    }

    /// <summary>Lets the SDKs' calls end and the main thread run what they queued.</summary>
    public void Settle()
    {
        for (var round = 0; round < 4; round++)
        {
            Host.Wait(AppLovin.Idle);
            Host.Wait(IronSource.Idle);
            Host.Wait(Native?.Idle ?? Task.CompletedTask);
            Host.Step(2);
        }
    }

    /// <summary>The ad on screen stays for the seconds (on the services' clock and in real game frames), then the player closes it.</summary>
    public void WatchAndClose(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Host.RunSeconds(seconds);
        Overlay.Close();
        Settle();
    }

    public void Dispose() => Backend.Dispose();
}

/*
 * Checks the static FBInstantPlugin and the receiver object it places in the world. Initialize
 * must come first, since it creates the receiver whose methods take the page's messages; each
 * message is logged, and some also raise a static event on the plugin.
 */
using Engine;
using kolra.ads.web;

namespace Game.Tests.Framework.Ads;

/// <summary>The instant-games bridge of this non-web build: one receiver, and messages that log and raise.</summary>
public sealed class FBInstantBridgeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Initialize_makes_one_receiver_and_a_new_one_only_once_that_one_is_destroyed()
    {
        FBInstantPlugin.Initialize();
        var first = FBInstantPlugin.fBInstantObject;
        FBInstantPlugin.Initialize();

        Assert.Same(first, FBInstantPlugin.fBInstantObject);
        Assert.Single(World.FindAll<FBInstantObject>());
        Assert.Equal(FBInstantPlugin.kReceiverName, first!.SceneObject.Name);

        World.Destroy(first.SceneObject);
        // A frame passes after the destruction, and Initialize then has to notice that the
        // receiver it still refers to is no longer alive.
        _host.Step();
        FBInstantPlugin.Initialize();
        Assert.NotSame(first, FBInstantPlugin.fBInstantObject);
        Assert.True(FBInstantPlugin.fBInstantObject.IsAlive());
    }

    [Fact]
    public void A_message_logs_its_text_and_raises_its_event_and_the_two_page_reports_only_log()
    {
        FBInstantPlugin.Initialize();
        var receiver = FBInstantPlugin.fBInstantObject!;
        var raised = new List<string>();
        FBInstantPlugin.OnRewardedAdShowSucceededEvent += () => raised.Add("rewarded shown");
        FBInstantPlugin.OnInterstitialAdReadyEvent += () => raised.Add("interstitial ready");
        // Capture begins after Initialize, so only lines from the five messages are counted.
        using var log = Log.Capture();

        receiver.Initialized();
        receiver.OnBannerShowed();
        receiver.OnRewardInterShowFailed();
        receiver.OnRewardedAdShowSucceeded();
        // The loaded message raises the event named Ready.
        receiver.OnInterstitialAdLoaded();

        Assert.Equal(["rewarded shown", "interstitial ready"], raised);
        // Five distinct texts mean that no two messages share one.
        Assert.Equal(5, log.Lines.Select(line => line.Message).Distinct().Count());
        Assert.All(log.Lines, line => Assert.Equal(LogLevel.Info, line.Level));
    }
}

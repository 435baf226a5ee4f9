/*
 * Checks that messages handed to the native ad bridge from a pool thread raise nothing until the
 * main thread next steps, and then raise the matching event with the values read from the
 * underscore-separated argument. The constructor subscribes recorders that write raised events as
 * text into one shared list. Deliver sends the messages, checks that the list is still empty and
 * steps the host once, after which the test compares the list. The last test goes through start-up
 * instead, from the network's Init to the module's own report.
 */
using Engine;
using Engine.Platform;
using kolra;
using kolra.ads;
using kolra.ads.native;
using kolra.ads.networks;

namespace Game.Tests.Framework.Ads;

/// <summary>The native ad bridge: module messages read on the delivering thread and raised on the main thread.</summary>
public sealed class NativeAdmobTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _raised = [];

    public NativeAdmobTests()
    {
        // Touches the dispatcher on the test's own thread before any pool thread delivers a
        // message.
        _ = MainThreadDispatcher.Ins;
        NativeAdmob.AppOpenAdEvent.onAdsPaidEvent += value => _raised.Add($"app-open paid {value}");
        NativeAdmob.NativeAdsEvent.OnAdLoaded += key => _raised.Add($"native loaded {key}");
        NativeAdmob.NativeAdsEvent.OnAdLoadedFailed += (key, placement) => _raised.Add($"native failed {key} {placement}");
        NativeAdmob.RewardedInterstitialEvent.OnAdRewarded += (type, amount) => _raised.Add($"rewarded {type} {amount}");
        NativeAdmob.RewardedInterstitialEvent.OnAdDidDismissFullScreenContent += () => _raised.Add("dismissed");
        NativeAdmob.OnInitialized += () => _raised.Add("initialized");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Delivers the messages from a thread of the pool, one after the other, and lets the main thread drain them.</summary>
    private void Deliver(params (string Method, string Argument)[] messages)
    {
        var bridge = NativeAdmob.Ins;
        Task.Run(() =>
        {
            foreach (var (method, argument) in messages)
            {
                bridge.ReceiveMessage(method, argument);
            }
        }).Wait();
        // Wait has returned, so the messages are already received; an empty list proves that
        // receiving alone raises nothing. A second Deliver after an event was raised would fail
        // here.
        Assert.Empty(_raised);
        _host.Step();
    }

    /// <summary>
    /// A null expectation means the record must be dropped without an event: four fields where five
    /// are needed, a number spelled as a word, or a missing placement. OnInit raises its event
    /// whatever its argument says.
    /// </summary>
    [Theory]
    [InlineData("AppOpenAd_onPaidEvent", "unit-7_admob-network_1500_USD_1",
        "app-open paid AdsValue { AdUnit = unit-7, AdSourceName = admob-network, ValueMicros = 1500, CurrencyCode = USD, PrecisionType = 1 }")]
    [InlineData("AppOpenAd_onPaidEvent", "unit-7_admob-network_1500_USD", null)]
    [InlineData("AppOpenAd_onPaidEvent", "unit-7_admob-network_fifteen_USD_1", null)]
    [InlineData("OnNativeLoadedAdFailed", "K_P", "native failed K P")]
    [InlineData("OnNativeLoadedAdFailed", "K", null)]
    [InlineData("RewardedInterstitial_OnRewarded", "coins_25", "rewarded coins 25")]
    [InlineData("RewardedInterstitial_OnRewarded", "coins_many", null)]
    [InlineData("OnInit", "anything at all", "initialized")]
    public void A_message_raises_its_event_with_the_values_read_or_nothing_when_its_record_does_not_read(string method, string argument, string? raised)
    {
        Deliver((method, argument));

        Assert.Equal(raised is null ? [] : [raised], _raised);
    }

    [Fact]
    public void Two_messages_raise_their_events_in_arrival_order_at_the_next_drain()
    {
        Deliver(("OnNativeAdLoaded", "medium"), ("RewardedInterstitial_OnDismissed", ""));

        Assert.Equal(["native loaded medium", "dismissed"], _raised);
    }

    [Fact]
    public void The_admob_network_is_pending_until_the_module_started_on_another_thread_reports_itself_initialised()
    {
        var sent = new TaskCompletionSource();
        AdSdks.NativeAdmob = new PoolThreadModule(sent);
        var network = new AdmobAds(new AdsNetworkConfig { id = AdsNetworkID.ADMOB, enabled = true });

        network.Init();
        // Holds even if the pool thread has already sent its message, because the main thread has
        // not stepped since Init.
        Assert.True(network.PendingDisplayerInit);
        _host.Wait(sent.Task);
        _host.RunUntil(() => !network.PendingDisplayerInit, 600, "the module's initialised report");

        Assert.Equal(["initialized"], _raised);
        _host.Step();
        Assert.Equal(NativeAdmob.kObjectName, NativeAdmob.Ins.SceneObject.Name);
    }

    /// <summary>A module that reports itself initialised from a thread of the pool and tells the test once it has.</summary>
    private sealed class PoolThreadModule(TaskCompletionSource sent) : INativeAdModule
    {
        /// <summary>
        /// The task is not awaited, so the caller gets control back at once. The source completes
        /// only after sendMessage returns, so it marks the message as received, not its event as
        /// raised.
        /// </summary>
        public void CallStatic(string className, string methodName, string receiverName, Action<string, string> sendMessage) =>
            Task.Run(() =>
            {
                sendMessage(NativeAdServiceModule.kInitMessage, string.Empty);
                sent.TrySetResult();
            });

        public void CallStatic(string className, string methodName, string argument)
        {
        }
    }
}

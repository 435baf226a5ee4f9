using System.Globalization;
using Engine;
using Engine.Platform;

namespace kolra.ads.native;

/// <summary>
/// The game's side of the platform-side native ad module of the ADMOB network (<see cref="AdSdks.NativeAdmob"/>).
/// <see cref="Initialize"/> makes the module's start-up call and <see cref="Call"/> its other calls; the module answers by messages to this object's
/// name (<see cref="ReceiveMessage"/>), each read on the thread that delivers it and raised as its event on the main
/// thread at the dispatcher's next update, in arrival order. A record with too few fields or a number that does not
/// parse is logged as an error and raises nothing. The events belong to the current world.
/// </summary>
public sealed partial class NativeAdmob : SingletonMono<NativeAdmob>
{
    public const string admobAdsHelperClassName = "com.kolra.ads.AdmobAdsHelper";
    public const string kInitializeMethod = "initialize";
    public const string kObjectName = "NativeAdmob";
    public const char kFieldSeparator = '_';

    /// <summary>Raised on the main thread for every initialised report of the module.</summary>
    public static event Action OnInitialized
    {
        add => AtomicHandlers.Add(ref World.Require().State<InitHandlers>().initialized, value);
        remove => AtomicHandlers.Remove(ref World.Require().State<InitHandlers>().initialized, value);
    }

    /// <summary>Starts the module; it reports its initialisation later through the "OnInit" message.</summary>
    public static void Initialize()
    {
        _ = MainThreadDispatcher.Ins;
        var bridge = Ins;
        if (AdSdks.NativeAdmob is not { } module)
        {
            Log.Warning("This host has no native ad module; the ADMOB network stays uninitialised.");
            return;
        }
        module.CallStatic(admobAdsHelperClassName, kInitializeMethod, kObjectName, bridge.ReceiveMessage);
    }

    /// <summary>Calls a static method of the module class with one text argument; its answers come as messages.</summary>
    public static void Call(string methodName, string argument)
    {
        if (AdSdks.NativeAdmob is not { } module)
        {
            Log.Warning($"This host has no native ad module for {methodName}.");
            return;
        }
        module.CallStatic(admobAdsHelperClassName, methodName, argument);
    }

    /// <summary>Delivers one message of the module by its method name, from any thread.</summary>
    public void ReceiveMessage(string methodName, string argument)
    {
        if (!s_messages.TryGetValue(methodName, out var read))
        {
            Log.Error($"The native ad module sent an unknown message {methodName}.");
            return;
        }
        if (read(argument) is { } raise)
        {
            MainThreadDispatcher.Enqueue(raise);
        }
    }

    protected override void Start()
    {
        base.Start();
        SceneObject.Name = kObjectName;
    }

    /// <summary>A paid record: ad unit, ad source, value in micros, currency, precision; null when it does not read.</summary>
    public static AdsValue? ReadPaidRecord(string argument)
    {
        var fields = argument.Split(kFieldSeparator);
        if (fields.Length < 5
            || !long.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var micros)
            || !int.TryParse(fields[4], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var precision))
        {
            Log.Error($"The native ad module sent a paid record that does not read: \"{argument}\".");
            return null;
        }
        return new AdsValue(fields[0], fields[1], micros, fields[3], precision);
    }

    private static Action? Paid(string argument, Func<AdsPaidListener> handlers) =>
        ReadPaidRecord(argument) is { } value ? () => handlers()(value) : null;

    private static Action? PaidValue(string argument) =>
        ReadPaidRecord(argument) is { } value ? () => RewardedInterstitialEvent.Handlers.paidValue(value) : null;

    private static Action? LoadFailure(string argument)
    {
        var fields = argument.Split(kFieldSeparator);
        if (fields.Length < 2)
        {
            Log.Error($"The native ad module sent a native load failure that does not read: \"{argument}\".");
            return null;
        }
        return () => NativeAdsEvent.Handlers.loadFailed(fields[0], fields[1]);
    }

    private static Action? Reward(string argument)
    {
        var fields = argument.Split(kFieldSeparator);
        if (fields.Length < 2 || !int.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
        {
            Log.Error($"The native ad module sent a reward record that does not read: \"{argument}\".");
            return null;
        }
        return () => RewardedInterstitialEvent.Handlers.rewarded(fields[0], amount);
    }

    private static readonly Dictionary<string, Func<string, Action?>> s_messages = new()
    {
        ["OnInit"] = static _ => static () => World.Require().State<InitHandlers>().initialized(),
        ["AppOpenAd_onAdLoaded"] = static unit => () => AppOpenAdEvent.Handlers.loaded(unit),
        ["AppOpenAd_onAdLoadFailed"] = static unit => () => AppOpenAdEvent.Handlers.loadFailed(unit),
        ["AppOpenAd_onAdShowed"] = static unit => () => AppOpenAdEvent.Handlers.showed(unit),
        ["AppOpenAd_onPaidEvent"] = static record => Paid(record, static () => AppOpenAdEvent.Handlers.paid),
        ["OnNativeAdLoaded"] = static key => () => NativeAdsEvent.Handlers.loaded(key),
        ["OnNativeLoadedAdFailed"] = LoadFailure,
        ["OnNativeAdPaid"] = static record => Paid(record, static () => NativeAdsEvent.Handlers.paid),
        ["RewardedInterstitial_onAdLoaded"] = static _ => static () => RewardedInterstitialEvent.Handlers.loaded(),
        ["RewardedInterstitial_OnAdFailedToLoad"] = static _ => static () => RewardedInterstitialEvent.Handlers.failedToLoad(),
        ["RewardedInterstitial_onAdShowed"] = static _ => static () => RewardedInterstitialEvent.Handlers.presented(),
        ["RewardedInterstitial_onAdFailedToShow"] = static _ => static () => RewardedInterstitialEvent.Handlers.failedToPresent(),
        ["RewardedInterstitial_onAdImpression"] = static _ => static () => RewardedInterstitialEvent.Handlers.impression(),
        ["RewardedInterstitial_OnDismissed"] = static _ => static () => RewardedInterstitialEvent.Handlers.dismissed(),
        ["RewardedInterstitial_OnRewarded"] = Reward,
        ["RewardedInterstitial_onPaidEvent"] = static record => PaidValue(record),
    };

    private sealed class InitHandlers
    {
        public Action initialized = static () => { };
    }
}

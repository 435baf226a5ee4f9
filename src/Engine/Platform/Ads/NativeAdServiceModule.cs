using System.Globalization;
using System.Numerics;

namespace Engine.Platform;

/// <summary>
/// The native ad module of this platform: a client of the ad service under the network name "ADMOB" for one device,
/// serving native ads (by size key) and rewarded interstitials. Started, it starts the network with its app key and
/// reports "OnInit"; then it loads, shows and hides on the calls of <see cref="NativeAdCalls"/> and reports each outcome by its message, from
/// threads of the pool. Arguments are fields joined by '_': "loadNative" key_unit, "showNative"
/// key_x_y_width_height_textRGBA_actionRGBA (physical pixels from the top left, colours in hex), "hideNative" key,
/// "loadRewardedInterstitial" and "showRewardedInterstitial" unit. A watched rewarded interstitial is completed at the
/// service and reported rewarded (type "reward", amount 1) only when the service rewards it.
/// </summary>
public sealed class NativeAdServiceModule : INativeAdModule
{
    public const string NetworkName = "ADMOB";
    public const string kInitMessage = "OnInit";

    private readonly AdServiceSession _session;
    private readonly World _world;
    private readonly string _appKey;
    private readonly Dictionary<string, AdSlot> _slots = new(StringComparer.Ordinal);
    private Action<string, string> _send = static (_, _) => { };

    /// <summary>A module over the ad service at <paramref name="serviceUrl"/> for the device with that id, drawing in the current world.</summary>
    public NativeAdServiceModule(Uri serviceUrl, string deviceId, string appKey)
    {
        _session = new AdServiceSession(serviceUrl, deviceId, NetworkName);
        _world = World.Require();
        _appKey = appKey;
    }

    /// <summary>Completes once every call made so far has ended.</summary>
    public Task Idle => _session.Idle;

    /// <summary>The rewarded interstitial on screen, or null.</summary>
    public AdOverlay? Overlay => _slots.Values.Select(static slot => slot.Overlay).FirstOrDefault(static overlay => overlay is not null);

    public void CallStatic(string className, string methodName, string receiverName, Action<string, string> sendMessage)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        _send = sendMessage;
        _session.Run(async () =>
        {
            await _session.InitAsync(_appKey).ConfigureAwait(false);
            _send(kInitMessage, string.Empty);
        });
    }

    public void CallStatic(string className, string methodName, string argument)
    {
        var fields = argument.Split(NativeAdCalls.kSeparator);
        switch (methodName)
        {
            case NativeAdCalls.kLoadNative when fields.Length == 2:
                Native(fields[0], fields[1]).Load(fields[1]);
                break;
            case NativeAdCalls.kShowNative when fields.Length == 7 && _slots.TryGetValue(fields[0], out var native):
                native.ShowNative(new Vector4(Number(fields[1]), Number(fields[2]), Number(fields[3]), Number(fields[4])), Rgba(fields[5]), Rgba(fields[6]));
                break;
            case NativeAdCalls.kHideNative when _slots.TryGetValue(argument, out var shown):
                shown.HideNative();
                break;
            case NativeAdCalls.kLoadRewardedInterstitial:
                RewardedInterstitial(argument).Load(argument);
                break;
            case NativeAdCalls.kShowRewardedInterstitial:
                RewardedInterstitial(argument).Show();
                break;
            default:
                Log.Error($"The native ad module has no call {methodName}({argument}).");
                break;
        }
    }

    private AdSlot Native(string key, string unit)
    {
        if (_slots.TryGetValue(key, out var slot))
        {
            return slot;
        }
        slot = new AdSlot(_session, _world, "NATIVE", rewarded: false);
        slot.Loaded += _ => _send("OnNativeAdLoaded", key);
        slot.LoadFailed += _ => _send("OnNativeLoadedAdFailed", key + NativeAdCalls.kSeparator + unit);
        slot.RevenuePaid += info => _send("OnNativeAdPaid", PaidRecord(info));
        _slots[key] = slot;
        return slot;
    }

    private AdSlot RewardedInterstitial(string unit)
    {
        if (_slots.TryGetValue(unit, out var slot))
        {
            return slot;
        }
        slot = new AdSlot(_session, _world, "RWD_INTER", rewarded: true);
        slot.Loaded += _ => _send("RewardedInterstitial_onAdLoaded", string.Empty);
        slot.LoadFailed += _ => _send("RewardedInterstitial_OnAdFailedToLoad", string.Empty);
        slot.Displayed += _ =>
        {
            _send("RewardedInterstitial_onAdShowed", string.Empty);
            _send("RewardedInterstitial_onAdImpression", string.Empty);
        };
        slot.DisplayFailed += _ => _send("RewardedInterstitial_onAdFailedToShow", string.Empty);
        slot.Rewarded += _ => _send("RewardedInterstitial_OnRewarded", "reward" + NativeAdCalls.kSeparator + "1");
        slot.Hidden += _ => _send("RewardedInterstitial_OnDismissed", string.Empty);
        slot.RevenuePaid += info => _send("RewardedInterstitial_onPaidEvent", PaidRecord(info));
        _slots[unit] = slot;
        return slot;
    }

    /// <summary>Unit, serving network, value in micros, currency, precision (1: the exact value the service gave).</summary>
    private static string PaidRecord(AdInfo info) => string.Join(NativeAdCalls.kSeparator, info.AdUnitIdentifier, info.NetworkName,
        ((long)Math.Round(info.Revenue * 1_000_000)).ToString(CultureInfo.InvariantCulture), "USD", "1");

    private static float Number(string field) => float.Parse(field, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static Color Rgba(string hex)
    {
        var value = uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }
}

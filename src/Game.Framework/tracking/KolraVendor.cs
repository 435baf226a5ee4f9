using System.Globalization;
using Engine;
using Engine.Platform;
using kolra.web;
using static kolra.tracking.TrackingConstants;

namespace kolra.tracking;

/// <summary>
/// The analytics vendor of the game's own tracking web service: posts a form for the app's opening (whose answer
/// gives this installation's id), for each login, for each event routed to it (ad shows and no-fills folded into one
/// ad event, purchase starts into one purchase event) and for the app's closing with the day's average seconds of
/// play per run. Every form carries the game id and the current user id after its own pairs. Posts are not awaited;
/// a failure is logged. A form the builder refuses is logged and not sent. The user id and the day's counters are
/// kept in the world's preferences; play time is counted on the scaled game clock.
/// </summary>
public sealed class KolraVendor : TrackingVendor
{
    public const string openApp = "openApp/";
    public const string userLogin = "userLogin/";
    public const string closeApp = "closeApp/";
    public const string kAdEvent = "adEvent";
    public const string kAdType = "adType";
    public const string kAdStatus = "adStatus";
    public const string kShow = "show";
    public const string kNoFill = "nofill";
    public const string kIntersial = "intersial";
    public const string kReward = "reward";
    public const string kBanner = "banner";
    public const string kNative = "native";
    public const string kNO_FILL = "no_fill";
    public const string kIAPEvent = "iapEvent";
    public const string kProductId = "productID";
    public const string kIAPStatus = "iapStatus";

    /// <summary>The path of the tracking web service below <see cref="GlobalConfig.trackingServer"/>.</summary>
    public const string kServicePath = "tracking/";
    public const string kGameIdKey = "game_id";
    public const string kUserIdKey = "user_id";
    public const string kVersionKey = "version";
    public const string kPlatformKey = "platform";
    public const string kLoginKey = "auth_id";
    public const string kSessionKey = "session_time";
    public const string kStartStatus = "start";
    public const string kSuccessStatus = "success";

    /// <summary>
    /// The purchase event name that reports a completed purchase; no entry point of the hub sends it.
    /// </summary>
    public const string kIAPSuccessEvent = "iap_complete";

    public const string kDefaultUserId = "unknown";
    public const string kDefaultDay = "0";

    /// <summary>Removed from the user id the app-open answer gives.</summary>
    public const string kRemovedFromUserId = "\"";

    public const string kUserIdPreference = "kolra_user_id";
    public const string kDayPreference = "kolra_day";
    public const string kSessionTimePreference = "kolra_session_time";
    public const string kPlayCountPreference = "kolra_play_count";

    private static readonly Dictionary<string, string> s_adTypes = new(StringComparer.Ordinal)
    {
        [TrackingConstants.kNative] = kNative,
        [kNativeNoFill] = kNative,
        [TrackingConstants.kBanner] = kBanner,
        [kBannerNoFill] = kBanner,
        [kInterstitial] = kIntersial,
        [kInterstitialNoFill] = kIntersial,
        [kRewardAds] = kReward,
        [kRewardAdsNoFill] = kReward,
    };

    private static readonly Dictionary<string, string> s_iapStatuses = new(StringComparer.Ordinal)
    {
        [kIAPStart] = kStartStatus,
        [kIAPSuccessEvent] = kSuccessStatus,
    };

    private readonly OrderedDictionary<string, object?> _defaultParams = new(StringComparer.Ordinal);
    private string _url = string.Empty;
    private string _userId = kDefaultUserId;
    private float _initTimePoint;
    private float _lastSessionTime;
    private int _playInDateCount;

    /// <summary>The service's id of this installation or user, sent with every form.</summary>
    public string UserId => _userId;

    /// <summary>The app-open request under way or answered; none before <see cref="Init"/>.</summary>
    public Task? Opening { get; private set; }

    public override void Init()
    {
        _url = (GlobalConfig.Ins?.trackingServer ?? GlobalConfig.kDefaultTrackingServer) + kServicePath;
        _userId = Preferences.GetString(kUserIdPreference, kDefaultUserId);
        var dayText = Preferences.GetString(kDayPreference, kDefaultDay);
        _initTimePoint = Time.Now;
        var today = Time.LocalNow.DateTime;
        if (dayText == kDefaultDay || !long.TryParse(dayText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)
            || DateTime.FromBinary(binary).DayOfYear != today.DayOfYear)
        {
            _lastSessionTime = 0;
            _playInDateCount = 0;
            Preferences.SetString(kDayPreference, today.ToBinary().ToString(CultureInfo.InvariantCulture));
            Preferences.SetFloat(kSessionTimePreference, 0);
            Preferences.SetInt(kPlayCountPreference, 0);
            Preferences.Save();
        }
        else
        {
            _lastSessionTime = Preferences.GetFloat(kSessionTimePreference);
            _playInDateCount = Preferences.GetInt(kPlayCountPreference);
        }
        _defaultParams[kGameIdKey] = GlobalConfig.Ins?.gameId ?? GlobalConfig.kDefaultGameId;
        _defaultParams[kUserIdKey] = _userId;
        Opening = OpenAppAsync();
    }

    public override void OnEvent(TrackingEvent trackingEvent)
    {
        var converted = Convert(trackingEvent);
        Post(converted.Name, CreateParams(converted.contents));
    }

    public override void OnUserLogin(string authId)
    {
        base.OnUserLogin(authId);
        if (string.IsNullOrEmpty(authId))
        {
            return;
        }
        _userId = authId;
        Preferences.SetString(kUserIdPreference, authId);
        Preferences.Save();
        Post(userLogin, CreateParams(new OrderedDictionary<string, object?> { [kLoginKey] = authId }));
        _defaultParams[kUserIdKey] = authId;
    }

    public override void OnApplicationQuit()
    {
        var elapsed = Time.Now - _initTimePoint;
        var total = _lastSessionTime + elapsed;
        var runs = _playInDateCount + 1;
        Preferences.SetFloat(kSessionTimePreference, total);
        Preferences.SetInt(kPlayCountPreference, runs);
        Preferences.Save();
        Post(closeApp, CreateParams(new OrderedDictionary<string, object?> { [kSessionKey] = (int)Math.Round(total / runs) }));
    }

    public string GetRequestUrl(string eventName) => _url + eventName;

    /// <summary>
    /// The pairs of one form: the custom pairs in order, then the default pairs whose keys they do not use.
    /// </summary>
    public OrderedDictionary<string, object?> CreateParams(OrderedDictionary<string, object?> customParams)
    {
        var pairs = new OrderedDictionary<string, object?>(customParams, StringComparer.Ordinal);
        foreach (var (key, value) in _defaultParams)
        {
            if (!pairs.TryAdd(key, value))
            {
                Log.Warning($"The tracking pair {key} of the event replaces the default one.");
            }
        }
        return pairs;
    }

    private static TrackingEvent Convert(TrackingEvent trackingEvent)
    {
        var name = trackingEvent.Name;
        if (s_adTypes.TryGetValue(name, out var adType))
        {
            return TrackingEvent.Create(kAdEvent, kAdType, adType, kAdStatus, name.Contains(kNO_FILL, StringComparison.Ordinal) ? kNoFill : kShow);
        }
        if (s_iapStatuses.TryGetValue(name, out var status))
        {
            trackingEvent.contents.TryGetValue(TrackingManager.kProductIdKey, out var productId);
            return TrackingEvent.Create(kIAPEvent, kIAPStatus, status, kProductId, productId);
        }
        return trackingEvent;
    }

    private async Task OpenAppAsync()
    {
        var pairs = CreateParams(new OrderedDictionary<string, object?>
        {
            [kVersionKey] = AppInfo.Version,
            [kPlatformKey] = RuntimePlatformName(),
        });
        try
        {
            var answer = await RestAPI.POST<OpenAddReturn>(GetRequestUrl(openApp), WebRequestBuilder.BuilForm(pairs));
            if (answer?.userID is not { Length: > 0 } given)
            {
                throw new WebRequestException("the app-open answer has no userID");
            }
            _userId = given.Replace(kRemovedFromUserId, string.Empty, StringComparison.Ordinal);
            Preferences.SetString(kUserIdPreference, _userId);
            Preferences.Save();
            _defaultParams[kUserIdKey] = _userId;
        }
        catch (Exception failure) when (failure is WebRequestException or FormBuildException or System.Text.Json.JsonException)
        {
            Log.Error("The tracking service's app opening failed: " + failure.Message);
        }
    }

    /// <summary>Posts the form without waiting; a form the builder refuses is logged and not sent.</summary>
    private void Post(string endpoint, OrderedDictionary<string, object?> pairs)
    {
        WebForm form;
        try
        {
            form = WebRequestBuilder.BuilForm(pairs);
        }
        catch (FormBuildException refused)
        {
            Log.Error($"The tracking form of {endpoint} was not sent: {refused.Message}");
            return;
        }
        _ = SendAsync(endpoint, form);
    }

    private async Task SendAsync(string endpoint, WebForm form)
    {
        try
        {
            await RestAPI.POST(GetRequestUrl(endpoint), form);
        }
        catch (WebRequestException failure)
        {
            Log.Warning($"The tracking post of {endpoint} failed: {failure.Message}");
        }
    }

    private static string RuntimePlatformName() =>
        OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";
}

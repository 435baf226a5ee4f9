using kolra.data.definitions;

namespace kolra;

/// <summary>One environment profile: the development switches and addresses of one launch environment.</summary>
public sealed class ProfileConfig : BaseData
{
    public const string kDefaultFakeUserId = "local-player";
    public const string kDefaultLeaderboardUrl = "http://127.0.0.1:5301/";
    public const string kDefaultCountryLookupUrl = "http://127.0.0.1:5181/geo/country/";

    public bool useRealtimeService;
    public bool verboseLog;
    public bool debugLog;
    public bool logRestApi;
    public bool cheatEnabled;
    public bool cheatNewDay;

    /// <summary>The developer overlays (frame-time readout, damage meter) show from the start; cheats must be allowed too.</summary>
    public bool devOverlays;
    public bool syncDate;
    public bool syncArena;
    public bool storeRemoteData;
    public string fakeUserId = kDefaultFakeUserId;
    public string leaderboardUrl = kDefaultLeaderboardUrl;

    /// <summary>The country web lookup: a GET answered by a JSON object whose "country" field is the country code.</summary>
    public string countryLookupUrl = kDefaultCountryLookupUrl;
    public LaunchEnvironment environment = LaunchEnvironment.Local;
}

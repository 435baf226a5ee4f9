using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Engine;
using Engine.Platform;
using kolra.data;
using kolra.iap;
using kolra.util;

namespace kolra;

/// <summary>
/// The framework settings asset and the holder of the selected environment profile, through which the development
/// switches are read. With no profile selected every switch fails closed (cheats, logging, remote storage and
/// server stamps off) and the first read of each logs an error: the boot loader selects the profile first.
/// </summary>
public sealed partial class GlobalConfig : SingletonScriptObject<GlobalConfig>
{
    public const string kDefaultGameId = "herodefence";
    public const string kDefaultTrackingServer = "http://127.0.0.1:5302/";
    public const string kDefaultStorePageURL = "http://127.0.0.1:5302/store/";
    public const string kDefaultConnectionCheckURL = "http://127.0.0.1:5181/server/probe/";
    public const string kDefaultIosAppId = "0000000000";
    public const string kDefaultGooglePlayLicense = "";
    public const string kDefaultGoogleWebClientId = "";
    public const string kDefaultMusicParam = "MusicVolume";
    public const string kDefaultSfxParam = "SfxVolume";
    public const string kDefaultIngameSfxParam = "InGameSfxVolume";
    public const string kGenFolder = "Gen";


    public int selectedProfileId;
    public bool adsEnabled = true;
    /// <summary>The display's sleep while the game runs (<see cref="Engine.Screen.SleepTimeout"/>); -1 never sleeps.</summary>
    public int screenSleepMode = -1;
    public bool appStorePromotionPurchase;
    public FakeStoreMode fakeStoreMode;
    public bool verifyPurchasingOnline;
    public string gameId = kDefaultGameId;
    public string trackingServer = kDefaultTrackingServer;

    /// <summary>The address of the app's store page, before the app id.</summary>
    public string storePageURL = kDefaultStorePageURL;

    /// <summary>The address the connection watcher pings.</summary>
    public string connectionCheckURL = kDefaultConnectionCheckURL;
    public string iosAppId = kDefaultIosAppId;
    public string googlePlayLicense = kDefaultGooglePlayLicense;
    /// <summary>Whether the boot loader lowers the screen's resolution to <see cref="targetDPI"/> dots per inch.</summary>
    public bool resolutionScaling;
    public int targetDPI = 360;
    public string googleWebClientId = kDefaultGoogleWebClientId;
    public List<Language> languages = [];
    public string musicParam = kDefaultMusicParam;
    public string sfxParam = kDefaultSfxParam;
    public string ingameSfxParam = kDefaultIngameSfxParam;

    [JsonIgnore]
    private ProfileConfig? _selectedProfile;


    /// <summary>The active environment profile, set once at boot; none while no asset is loaded.</summary>
    public static ProfileConfig? SelectedProfile
    {
        get => Ins?._selectedProfile;
        set => (Ins ?? throw new InvalidOperationException("The GlobalConfig asset is missing."))._selectedProfile = value;
    }

    public static bool CheatEnabled => Read(static profile => profile.cheatEnabled, false);

    public static bool CheatNewDay => Read(static profile => profile.cheatNewDay, false);

    public static bool DevOverlays => Read(static profile => profile.devOverlays, false);

    public static bool VerboseLog => Read(static profile => profile.verboseLog, false);

    public static bool DebugLog => Read(static profile => profile.debugLog, false);

    public static bool StoreRemoteData => Read(static profile => profile.storeRemoteData, false);

    public static bool SyncDate => Read(static profile => profile.syncDate, false);

    public static bool SyncArena => Read(static profile => profile.syncArena, false);

    public static string FakeUserId => Read(static profile => profile.fakeUserId, ProfileConfig.kDefaultFakeUserId);

    public static string LeaderboardURL => Read(static profile => profile.leaderboardUrl, string.Empty);

    public static string CountryLookupURL => Read(static profile => profile.countryLookupUrl, string.Empty);

    public static bool LogRestApi => Read(static profile => profile.logRestApi, false);

    public static LaunchEnvironment Environment => Read(static profile => profile.environment, LaunchEnvironment.Local);

    public static bool UseRealtimeService => Read(static profile => profile.useRealtimeService, false);

    /// <summary>The folder for generated files under the game's data folder (<see cref="AppInfo.PersistentDataPath"/>); made when missing.</summary>
    public static string GenPath => Directory.CreateDirectory(Path.Combine(AppInfo.PersistentDataPath, kGenFolder)).FullName;

    /// <summary>The display text of the language with exactly that code, or the default language text.</summary>
    public string FindLanguageText(string currentLanguage)
    {
        var language = languages.Find(entry => entry.code == currentLanguage);
        return language is null ? Language.kDefaultText : TextHelpers.Translate(language.text, false);
    }

    private static T Read<T>(Func<ProfileConfig, T> read, T fallback, [CallerMemberName] string name = "")
    {
        if (SelectedProfile is { } profile)
        {
            return read(profile);
        }
        if (!State.withoutProfile && State.reportedReads.Add(name))
        {
            Log.Error($"GlobalConfig.{name} was read with no environment profile selected; it stays off.");
        }
        return fallback;
    }
}

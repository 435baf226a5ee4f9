/*
 * Holds the SDK keys and ad units that AdService looks up on init and load, with defaults that
 * serve three networks without further configuration.
 */
namespace LocalServices.Ads;

/// <summary>
/// A unit's Network must equal, case included, the name the device started, so a unit is reachable
/// only if SdkKeys has an entry under that name. Values a unit leaves out come from AdUnitSetting:
/// hd-applovin-banner sets neither seconds nor revenue, so it gets 5 seconds and 0.002. Both
/// dictionaries compare names ordinally; a dictionary assigned in their place brings its own
/// comparer.
/// </summary>
public sealed class AdServiceOptions
{
    /// <summary>The SDK keys an app may start the ad networks with, by network name.</summary>
    public Dictionary<string, string> SdkKeys { get; set; } = new(StringComparer.Ordinal)
    {
        ["APPLOVIN"] = "local-applovin-sdk-key",
        ["IRONSRC"] = "local-ironsource-app-key",
        ["ADMOB"] = "local-admob-app-id",
    };

    /// <summary>The ad units the service serves, by unit id.</summary>
    public Dictionary<string, AdUnitSetting> Units { get; set; } = new(StringComparer.Ordinal)
    {
        ["hd-applovin-banner"] = new() { Network = "APPLOVIN", Format = "BANNER", Creative = "Castle Builders" },
        ["hd-applovin-inter"] = new() { Network = "APPLOVIN", Format = "INTERSTITIAL", MinSeconds = 3, Creative = "Castle Builders: raise your walls today" },
        ["hd-applovin-rewarded"] = new() { Network = "APPLOVIN", Format = "REWARDED", MinSeconds = 5, Creative = "Sky Racers: race the clouds", Revenue = 0.01 },
        ["BANNER"] = new() { Network = "IRONSRC", Format = "BANNER", Creative = "Sky Racers" },
        ["INTERSTITIAL"] = new() { Network = "IRONSRC", Format = "INTERSTITIAL", MinSeconds = 3, Creative = "Garden Match: three in a row" },
        ["REWARDED_VIDEO"] = new() { Network = "IRONSRC", Format = "REWARDED", MinSeconds = 5, Creative = "Garden Match: three in a row", Revenue = 0.01 },
        ["hd-admob-native-medium"] = new() { Network = "ADMOB", Format = "NATIVE", Creative = "Harbour Tycoon: build the busiest port", Revenue = 0.003 },
        ["hd-admob-native-small"] = new() { Network = "ADMOB", Format = "NATIVE", Creative = "Harbour Tycoon", Revenue = 0.001 },
        ["hd-admob-rewarded-inter"] = new() { Network = "ADMOB", Format = "RWD_INTER", MinSeconds = 5, Creative = "Moon Miners: dig deeper", Revenue = 0.008 },
    };
}

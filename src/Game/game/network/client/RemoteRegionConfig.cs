using Engine;
using kolra;

namespace game.network.client;

/// <summary>
/// The realtime service's region by the player's country: the first mapping of the country in the table in use, which
/// the remote configuration may replace. Countries without a region are remembered and skip later look-ups.
/// </summary>
public sealed class RemoteRegionConfig
{
    public const string kRemoteKey = "photon_region_config";
    public const string kNoRegion = "";

    public List<RegionConfig> regions = new();

    /// <summary>The six built-in mappings: five countries of one region and a sixth of another.</summary>
    public static RemoteRegionConfig BuiltIn() => new()
    {
        regions =
        [
            new("VN", "asia"), new("TH", "asia"), new("ID", "asia"), new("PH", "asia"), new("MY", "asia"), new("US", "us"),
        ],
    };

    public static RemoteRegionConfig defaultConfig => Current.config;

    public static IReadOnlyCollection<string> wildCountries => Current.wildCountries;

    private static State Current => World.Require().State<State>();

    /// <summary>The country's region, or the no-region text when it has none (the service then picks the best region).</summary>
    public static string GetRegion(string countryCode)
    {
        var state = Current;
        if (state.wildCountries.Contains(countryCode))
        {
            return kNoRegion;
        }
        state.config = RemoteConfig.Get(kRemoteKey, state.config);
        var region = state.config.regions.FirstOrDefault(entry => entry.countryCode == countryCode)?.region ?? kNoRegion;
        if (string.IsNullOrEmpty(region))
        {
            state.wildCountries.Add(countryCode);
        }
        return region;
    }

    /// <summary>One world's table in use and its countries known to have no region.</summary>
    private sealed class State
    {
        public RemoteRegionConfig config = BuiltIn();
        public readonly HashSet<string> wildCountries = new();
    }
}

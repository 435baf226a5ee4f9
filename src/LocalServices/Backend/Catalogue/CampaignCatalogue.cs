using System.Globalization;
using LocalServices.Cloud;

namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The backend's campaign, shipped with the services as JSON: stamina's cap and regrowth, and the locations with
/// the won maps that complete each and its completion reward, and their maps in order, each with its stamina cost,
/// the rewards of its first win and of a later win, and its unlock rule: the maps of its location whose win unlocks
/// it (any one, or all), and whether its win unlocks the next location. Locations are numbered from 1, and maps from 1
/// across the whole campaign, as the game sends them.
/// </summary>
public sealed class CampaignCatalogue
{
    private const string ResourceName = "LocalServices.CampaignCatalogue.json";

    /// <summary>The remote configuration's keys of the limit the game shows the stamina against and of its regrowth limit.</summary>
    public const string StaminaLimitKey = "stamina_limit";
    public const string RegenLimitKey = "stamina_regen_limit";

    /// <summary>The stamina regrows up to this where the remote configuration sets no regrowth limit.</summary>
    public int StaminaCap { get; init; } = 60;

    /// <summary>Seconds for one point of stamina to grow back while below the cap.</summary>
    public int StaminaRegrowSeconds { get; init; } = 300;

    public List<CampaignLocation> Locations { get; init; } = [];

    /// <summary>Stamina sold through the store, by product.</summary>
    public List<StaminaPack> StaminaPacks { get; init; } = [];

    /// <summary>
    /// Sets the stamina limits the game shows the stamina against to the cap, where the remote configuration sets
    /// none, so that the game shows the stamina against the limit it regrows to.
    /// </summary>
    public void PublishStaminaLimits(RemoteConfigStore config)
    {
        foreach (var key in new[] { StaminaLimitKey, RegenLimitKey })
        {
            if (config.Get(key) is null)
            {
                config.Set(key, StaminaCap.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>The regrowth limit: the remote configuration's, or the cap where it sets none.</summary>
    public int RegenLimit(RemoteConfigStore config) =>
        int.TryParse(config.Get(RegenLimitKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var limit) && limit > 0 ? limit : StaminaCap;

    public static CampaignCatalogue Shipped() => ShippedCatalogue.Read<CampaignCatalogue>(ResourceName, "campaign catalogue");

    /// <summary>The location of that number; none for numbers the campaign does not have.</summary>
    public CampaignLocation? FindLocation(int location) => location >= 1 && location <= Locations.Count ? Locations[location - 1] : null;

    /// <summary>The map of that number in that location; none when the location does not hold it.</summary>
    public CampaignMap? Find(int location, int map) => FindLocation(location)?.Maps.Find(entry => entry.Map == map);
}

/// <summary>A location: the number of won maps that completes it, its completion reward and its maps in order.</summary>
public sealed record CampaignLocation(int MapCount, List<CatalogueReward> CompleteReward, List<CampaignMap> Maps);

public sealed record StaminaPack(string PackageId, int Stamina);

/// <summary>
/// A map by its number across the campaign: its stamina cost, its rewards, the maps of its location whose win unlocks
/// it (one of them, or all with <paramref name="DependAll"/>), and whether its win unlocks the next location's first map.
/// </summary>
public sealed record CampaignMap(
    int Map,
    int Stamina,
    List<CatalogueReward> FirstWin,
    List<CatalogueReward> Replay,
    List<int>? DependOn = null,
    bool DependAll = false,
    bool FinalMap = false);

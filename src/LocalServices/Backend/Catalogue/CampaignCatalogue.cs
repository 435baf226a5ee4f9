namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The backend's campaign, shipped with the services as JSON: stamina's cap and regrowth, and the locations with
/// their maps in order, each with its stamina cost and the rewards of its first win and of a later win. Locations and
/// maps are numbered from 1, as the game sends them.
/// </summary>
public sealed class CampaignCatalogue
{
    private const string ResourceName = "LocalServices.CampaignCatalogue.json";

    public int StaminaCap { get; init; } = 60;

    /// <summary>Seconds for one point of stamina to grow back while below the cap.</summary>
    public int StaminaRegrowSeconds { get; init; } = 300;

    public List<CampaignLocation> Locations { get; init; } = [];

    /// <summary>Stamina sold through the store, by product.</summary>
    public List<StaminaPack> StaminaPacks { get; init; } = [];

    public static CampaignCatalogue Shipped() => ShippedCatalogue.Read<CampaignCatalogue>(ResourceName, "campaign catalogue");

    /// <summary>The map of that location and map number; none for numbers the campaign does not have.</summary>
    public CampaignMap? Find(int location, int map) =>
        location >= 1 && location <= Locations.Count && map >= 1 && map <= Locations[location - 1].Maps.Count
            ? Locations[location - 1].Maps[map - 1]
            : null;
}

public sealed record CampaignLocation(List<CampaignMap> Maps);

public sealed record StaminaPack(string PackageId, int Stamina);

public sealed record CampaignMap(int Stamina, List<CatalogueReward> FirstWin, List<CatalogueReward> Replay);

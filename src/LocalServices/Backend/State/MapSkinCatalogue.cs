namespace LocalServices.Backend.State;

/// <summary>
/// The map skins on sale and their display data; the shipped catalogue until one is written. Each offer sells one
/// skin for a price in a price currency (3, a store purchase, through its package).
/// </summary>
public sealed class MapSkinCatalogue
{
    private const string ResourceName = "LocalServices.MapSkinCatalogue.json";

    public List<MapSkinOffer> Offers { get; set; } = [];

    public List<MapSkinConfig> Configs { get; set; } = [];

    public static MapSkinCatalogue Shipped() => ShippedCatalogue.Read<MapSkinCatalogue>(ResourceName, "map skin catalogue");

    /// <summary>Whether the skin is the default map or one the catalogue names.</summary>
    public bool Knows(int mapSkinId) =>
        mapSkinId == 0 || Offers.Exists(offer => offer.MapSkinId == mapSkinId) || Configs.Exists(config => config.MapSkinId == mapSkinId);
}

public sealed record MapSkinOffer(string Id, int MapSkinId, int Price, int Currency, string PackageId = "") : ICosmeticOffer
{
    int ICosmeticOffer.ItemId => MapSkinId;
}

public sealed record MapSkinConfig(string Id, int MapSkinId, string Img, string Name, int Rarity);

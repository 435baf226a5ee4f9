using Wire;

namespace LocalServices.Backend.State;

/// <summary>
/// The hero skins on sale and their display data; the shipped catalogue until one is written. Each offer sells one
/// skin of one hero for a price in a price currency (3, a store purchase, through its package).
/// </summary>
public sealed class HeroSkinCatalogue
{
    private const string ResourceName = "LocalServices.HeroSkinCatalogue.json";

    public List<HeroSkinOffer> Offers { get; set; } = [];

    public List<HeroSkinConfig> Configs { get; set; } = [];

    public static HeroSkinCatalogue Shipped() => ShippedCatalogue.Read<HeroSkinCatalogue>(ResourceName, "hero skin catalogue");
}

/// <summary>One skin on sale; an offer written under its hero's former server id reads back with the current id.</summary>
public sealed record HeroSkinOffer(string Id, int HeroSkinId, int HeroId, int Price, int Currency, string PackageId = "") : ICosmeticOffer
{
    int ICosmeticOffer.ItemId => HeroSkinId;

    public int HeroId { get; init; } = HeroServerIds.Current(HeroId);
}

/// <summary>One skin's display data; data written under its hero's former server id reads back with the current id.</summary>
public sealed record HeroSkinConfig(string Id, int HeroSkinId, int HeroId, string Img, string Name, int Rarity)
{
    public int HeroId { get; init; } = HeroServerIds.Current(HeroId);
}

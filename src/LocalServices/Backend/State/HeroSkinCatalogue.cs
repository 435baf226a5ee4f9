namespace LocalServices.Backend.State;

/// <summary>The hero skins on sale.</summary>
public sealed class HeroSkinCatalogue
{
    public List<HeroSkinOffer> Offers { get; set; } = [];
}

public sealed record HeroSkinOffer(string Id, int HeroSkinId, int HeroId, int Price, int Currency);

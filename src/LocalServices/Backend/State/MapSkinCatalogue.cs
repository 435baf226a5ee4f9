namespace LocalServices.Backend.State;

/// <summary>The map skins on sale.</summary>
public sealed class MapSkinCatalogue
{
    public List<MapSkinOffer> Offers { get; set; } = [];
}

public sealed record MapSkinOffer(string Id, int MapSkinId, int Price, int Currency);

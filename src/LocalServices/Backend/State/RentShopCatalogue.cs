using Wire;

namespace LocalServices.Backend.State;

/// <summary>The heroes offered for rent.</summary>
public sealed class RentShopCatalogue
{
    public List<HeroOffer> Heroes { get; set; } = [];
}

/// <summary>A hero card as a shop offers it; an offer written under its hero's former server id reads back with the current id.</summary>
public sealed record HeroOffer(string Id, int HeroId, int Gen, string TokenId = "", int Tag = -1, int Grade = 1, int Expert = 1)
{
    public int HeroId { get; init; } = HeroServerIds.Current(HeroId);
}

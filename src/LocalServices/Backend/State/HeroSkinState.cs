using Wire;

namespace LocalServices.Backend.State;

/// <summary>The hero skins a player owns.</summary>
public sealed class HeroSkinState
{
    public List<OwnedHeroSkin> Owned { get; set; } = [];
}

/// <summary>
/// One owned hero skin; <see cref="Equipped"/> when it is the look its hero wears. A skin stored under its hero's former
/// server id reads back with the hero's current id.
/// </summary>
public sealed record OwnedHeroSkin(string Id, int HeroSkinId, int HeroId, bool Equipped)
{
    public int HeroId { get; init; } = HeroServerIds.Current(HeroId);
}

namespace LocalServices.Backend.State;

/// <summary>The hero skins a player owns.</summary>
public sealed class HeroSkinState
{
    public List<OwnedHeroSkin> Owned { get; set; } = [];
}

/// <summary>One owned hero skin; <see cref="Equipped"/> when it is the look its hero wears.</summary>
public sealed record OwnedHeroSkin(string Id, int HeroSkinId, int HeroId, bool Equipped);

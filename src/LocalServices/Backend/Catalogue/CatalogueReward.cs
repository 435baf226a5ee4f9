namespace LocalServices.Backend.Catalogue;

/// <summary>
/// One reward of a catalogue, by its item kind: a balance amount (<see cref="Quantity"/>), a card of the hero kind and
/// rarity (<see cref="HeroId"/>, <see cref="Gen"/>) for a hero (2), the emoji or skin id (<see cref="Id"/>) for an
/// emoji (3), a hero skin (10, of the hero <see cref="HeroId"/>) or a map skin (11), and account experience for 7.
/// </summary>
public sealed record CatalogueReward(int ItemId, int Quantity = 0, int HeroId = 0, int Gen = 0, int Id = 0)
{
    /// <summary>The reward of the kind with its value: the id of an emoji or a map skin, else the amount.</summary>
    public static CatalogueReward OfValue(int itemId, int value) => itemId is RewardGranter.Emoji or RewardGranter.MapSkin
        ? new CatalogueReward(itemId, Id: value)
        : new CatalogueReward(itemId, Quantity: value);
}

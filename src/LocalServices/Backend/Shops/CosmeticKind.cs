using System.Globalization;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Shops;

/// <summary>
/// A kind of cosmetic sold like the others (emoji, hero skins, map skins): its name in refusals, its offers in the
/// catalogue, the item an offer grants, and whether a store purchase may name an offer by its key as well as by the
/// item's id.
/// </summary>
public sealed record CosmeticKind<TOffer>(
    string Name, Func<BackendDocuments, List<TOffer>> Offers, Func<TOffer, CatalogueReward> Item, bool StoreNamesOfferKey = false)
    where TOffer : class, ICosmeticOffer
{
    /// <summary>The item a store purchase names by the id text, when an offer of it is sold for the product.</summary>
    public CatalogueReward StorePaid(BackendDocuments documents, string idText, string productId)
    {
        var itemId = int.TryParse(idText, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : -1;
        var offer = Offers(documents)
            .Find(entry => (entry.ItemId == itemId || (StoreNamesOfferKey && entry.Id == idText)) && entry.PackageId.Length > 0 && entry.PackageId == productId)
            ?? throw CallRefusedException.BadInput($"the {Name} is not sold for that product");
        return Item(offer);
    }
}

/// <summary>The kinds of cosmetic the shop sells alike.</summary>
public static class CosmeticKinds
{
    public static readonly CosmeticKind<EmojiOffer> Emoji = new("emoji",
        documents => documents.Catalogue(EmojiCatalogue.Shipped).Offers,
        offer => new(RewardGranter.Emoji, Id: offer.EmojiId),
        StoreNamesOfferKey: true);

    public static readonly CosmeticKind<HeroSkinOffer> HeroSkin = new("hero skin",
        documents => documents.Catalogue(HeroSkinCatalogue.Shipped).Offers,
        offer => new(RewardGranter.HeroSkin, HeroId: offer.HeroId, Id: offer.HeroSkinId));

    public static readonly CosmeticKind<MapSkinOffer> MapSkin = new("map skin",
        documents => documents.Catalogue(MapSkinCatalogue.Shipped).Offers,
        offer => new(RewardGranter.MapSkin, Id: offer.MapSkinId));
}

using kolra.userdata.heroes;

namespace game.shop.offers;

/// <summary>One rarity's prices of a hero offer popup: the store product bought, and the product whose price shows as the normal price.</summary>
public sealed record OfferHeroDetail(RarityLevel rarity, string salePackage, string normalPackage);

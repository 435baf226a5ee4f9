using Engine;
using game.core;
using kolra.userdata.heroes;

namespace game.shop.cosmetics;

/// <summary>A rarity's decoration on an emoji shop entry; each copy of an entry holds its own.</summary>
[CopiedWithTree]
public sealed record EmojisRarity(RarityLevel rarity, SceneObject marker);

/// <summary>An emoji shop entry's price view of one currency; each copy of an entry holds its own.</summary>
[CopiedWithTree]
public sealed record EmojisPrice(PriceCurrency currency, ShopEmojiPrices priceView);

/// <summary>The store product that sells an emoji of the rarity.</summary>
public sealed record ShopEmojiIAPPrice(RarityLevel rarity, string productId);

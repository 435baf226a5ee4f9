using game.core;

namespace game.shop.cosmetics;

/// <summary>The price of one map skin shop entry as its price widget shows and buys it.</summary>
public sealed record MapSkinPriceEntry(int mapSkinId, PriceCurrency currency, int price);

using Backend.Contract.Records;

namespace game_service.records;

/// <summary>A hero shop's heroes.</summary>
public sealed class ShopResult : GameServiceResult
{
    public List<RemoteHeroData> data = [];
}

/// <summary>The flash sale's heroes and its settings.</summary>
public sealed class FlashSaleResult : GameServiceResult
{
    public List<RemoteHeroData> data = [];
    public FlashSaleConfig? dataConfig;
}

/// <summary>One slot of a hero shop screen: the hero and the price entry of its rarity, none when the shop prices no such rarity.</summary>
public sealed record HeroShopData(RemoteHeroData heroData, HeroShopPriceData? priceData)
{
    /// <summary>The slot of each hero of the list, priced by the first entry of the list's rarity.</summary>
    public static List<HeroShopData> Of(IEnumerable<RemoteHeroData> heroes, IReadOnlyList<HeroShopPriceData>? prices) =>
        [.. heroes.Select(hero => new HeroShopData(hero, prices?.FirstOrDefault(price => price.gen == hero.gen)))];
}

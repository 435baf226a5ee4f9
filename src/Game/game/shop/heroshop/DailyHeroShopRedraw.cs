using Backend.Contract;
using Backend.Contract.Records;
using game.shop.currencies;
using game_service;
using game_service.records;

namespace game.shop.heroshop;

/// <summary>
/// Reads the player's daily hero shop and pays the backend for new draws, at most a number of times, until the draw
/// holds what a showcase needs to show (a day's draw may hold only gold prices or only store prices).
/// </summary>
public static class DailyHeroShopRedraw
{
    public const int kMaxRedraws = 5;

    public static bool HasGoldPrice(IReadOnlyList<HeroShopData> entries) =>
        entries.Any(entry => entry.priceData is { packageID.Length: 0 });

    public static bool HasStorePrice(IReadOnlyList<HeroShopData> entries) =>
        entries.Any(entry => entry.priceData is { packageID.Length: > 0 });

    /// <summary>The daily shop's entries with their price records, as last read.</summary>
    public static List<HeroShopData> Entries() => HeroShopData.Of(GameService.ShopIGCData ?? [], GameService.HeroDailyPriceDatas);

    public static async Task Until(Func<IReadOnlyList<HeroShopData>, bool> holds)
    {
        await GameService.GetPriceHeroShop(GameService.DailyHeroShopCode);
        await GameService.GetShopIGCData();
        for (var redraw = 0; redraw < kMaxRedraws && !holds(Entries()); redraw++)
        {
            if (await GameService.RefeshIGCHero() is { code: ResponseCode.SUCCESS } paid)
            {
                IGC.Add(paid.igc - IGC.Value);
            }
            await GameService.GetShopIGCData();
        }
    }
}

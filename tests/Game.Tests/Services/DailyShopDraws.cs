using Backend.Contract.Records;
using game_service;
using game_service.records;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Shops;

namespace Game.Tests.Services;

/// <summary>The player's daily hero shop as a test needs it drawn.</summary>
internal static class DailyShopDraws
{
    private const int kMaxRedraws = 100;

    /// <summary>
    /// A gold-priced entry of the player's daily shop, read through the game's client. The draw follows the player's id,
    /// so where the day's draw holds none the player's refresh count is moved on (without a charge) to the first
    /// redraw that holds one.
    /// </summary>
    public static RemoteHeroData GoldPricedEntry(LocalBackend backend, string userId)
    {
        var service = backend.Services.Backend;
        for (var redraws = 0; redraws < kMaxRedraws; redraws++)
        {
            if (backend.Run(GameService.GetShopIGCData).FirstOrDefault(hero => IsGoldPriced(service.HeroShops.Catalogue, hero)) is { } entry)
            {
                return entry;
            }
            service.Accounts.Update(userId, account =>
            {
                ShopRefreshCounts.Renew(account, service.Clock);
                account.RefeshIgcShopCount++;
            });
        }
        throw new InvalidOperationException("no redraw of the daily shop holds a gold-priced hero");
    }

    private static bool IsGoldPriced(HeroShopCatalogue catalogue, RemoteHeroData hero) =>
        catalogue.Price(HeroShopCatalogue.DailyShop, hero.gen) is { StorePaid: false, Currency: 0 };
}

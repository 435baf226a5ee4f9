using System.Globalization;
using Backend.Contract.Records;
using Engine;
using game.core;
using game.lobby.view;
using game_service.records;
using kolra.meta.quests;
using kolra.shop;

namespace Showcases.Meta;

/// <summary>
/// The meta showcase's own content, given to its world in place of the data assets: a daily quest group with points
/// and three point rewards and a market; and a daily-login calendar of 28 days as the backend answers it. The
/// achievement, the online rewards and the navigation to the shop tab are the shipped ones.
/// </summary>
public static class MetaSampleData
{
    public const string kGold = "IGC";
    public const string kGems = "CGC";
    /// <summary>The shipped game event and navigation of the lobby's shop tab, which the showcase's own shop tab answers too.</summary>
    public const string kShopTabEvent = LobbyNames.kTabNavigationPrefix + LobbyNames.kShopTab;
    public const int kNavigation = 7301;
    public const int kGroup = 7001;
    public const int kWin = 7011;
    public const int kMerge = 7012;
    public const int kBuy = 7013;
    public const int kVisit = 7014;
    /// <summary>The shipped achievement group whose first achievement the showcase shows.</summary>
    public const int kAchievements = 7101;
    public const int kShop = 7201;
    public const int kKnights = 7211;
    public const int kGemPack = 7212;
    public const int kGift = 7213;
    public const int kCrystals = 7214;
    public const int kHero = 101;
    public const int kToday = 10;

    /// <summary>Puts the showcase's assets in place for the current world.</summary>
    public static void Provide(int gold, int gems)
    {
        Resources.Override(QuestAsset.AssetPath, Quests(gold));
        Resources.Override(ShopAsset.AssetPath, Shop(gold, gems));
    }

    /// <summary>28 days of gold and, every fourth day, energy; the days before today claimed.</summary>
    public static DailyLoginResult Calendar() => new()
    {
        dataConfig = Enumerable.Range(1, 28).Select(static day => new DailyLoginReward
        {
            day = day,
            itemGift = day % 4 == 0
                ? new DailyRewardItems { itemId = (int)ItemType.Energy, data = Number(5 + day / 4) }
                : new DailyRewardItems { itemId = (int)ItemType.IGC, data = Number(50 + 25 * day) },
        }).ToList(),
        activeDays = Enumerable.Range(1, kToday - 1).Select(Number).ToList(),
        day = kToday,
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Quests(int gold) => $$$"""
        {"groups": [{"id": {{{kGroup}}}, "name": "Daily", "pointEnabled": true, "pointRewards": [
            {"point": 3, "reward": {"currencies": [{"id": {{{gold}}}, "amount": {"min": 50, "max": 50}}]}},
            {"point": 6, "reward": {"currencies": [{"id": {{{gold}}}, "amount": {"min": 100, "max": 100}}]}},
            {"point": 10, "reward": {"currencies": [{"id": {{{gold}}}, "amount": {"min": 200, "max": 200}}]}}]}],
         "datas": [
            {"id": {{{kWin}}}, "name": "Win", "displayName": "Win 3 matches", "groupId": {{{kGroup}}}, "point": 3, "pointEnabled": true, "require": {"count": 3},
             "reward": {"currencies": [{"id": {{{gold}}}, "amount": {"min": 100, "max": 100}}]}},
            {"id": {{{kMerge}}}, "name": "Merge", "displayName": "Merge 10 heroes", "groupId": {{{kGroup}}}, "point": 2, "pointEnabled": true, "require": {"count": 10},
             "reward": {"items": [{"id": {{{kHero}}}, "amount": {"min": 1, "max": 1}}]}},
            {"id": {{{kBuy}}}, "name": "Buy", "displayName": "Buy 20 heroes", "groupId": {{{kGroup}}}, "point": 2, "pointEnabled": true, "require": {"count": 20},
             "reward": {"currencies": [{"id": {{{gold}}}, "amount": {"min": 80, "max": 80}}]}},
            {"id": {{{kVisit}}}, "name": "Visit", "displayName": "Visit the shop", "groupId": {{{kGroup}}}, "point": 1, "pointEnabled": true, "require": {"count": 1},
             "isNavigation": true, "navigationId": {{{kNavigation}}}, "reward": {"currencies": [{"id": {{{gold}}}, "amount": {"min": 20, "max": 20}}]}}]}
        """;

    private static string Shop(int gold, int gems) => $$$"""
        {"groups": [{"id": {{{kShop}}}, "name": "Market", "displayName": "Market"}],
         "datas": [
            {"id": {{{kKnights}}}, "name": "Heroes", "shopId": {{{kShop}}}, "type": "Item", "contentId": {{{kHero}}}, "contentValue": 2, "quantity": 3, "price": {"currencyId": {{{gold}}}, "value": 250}},
            {"id": {{{kGemPack}}}, "name": "Gems", "shopId": {{{kShop}}}, "type": "Currency", "contentId": {{{gems}}}, "contentValue": 30, "price": {"currencyId": {{{gold}}}, "value": 50}},
            {"id": {{{kGift}}}, "name": "Gift", "shopId": {{{kShop}}}, "type": "Currency", "contentId": {{{gold}}}, "contentValue": 25, "quantity": 1, "price": {"currencyId": {{{gold}}}, "value": 0}},
            {"id": {{{kCrystals}}}, "name": "Gem chest", "shopId": {{{kShop}}}, "type": "Currency", "contentId": {{{gems}}}, "contentValue": 300, "quantity": 0, "price": {"currencyId": {{{gold}}}, "value": 200}}]}
        """;
}
